namespace Tamberlin.Engine;

/// <summary>One stored value: an int, the bit pattern of a float, or a text.</summary>
internal readonly record struct PreferenceEntry(PreferenceType Type, int Bits, string? Text)
{
    public static PreferenceEntry Int(int value) => new(PreferenceType.Int, value, null);

    public static PreferenceEntry Float(float value) => new(PreferenceType.Float, BitConverter.SingleToInt32Bits(value), null);

    public static PreferenceEntry String(string value) => new(PreferenceType.String, 0, value);
}
