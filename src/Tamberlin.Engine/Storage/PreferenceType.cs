namespace Tamberlin.Engine;

/// <summary>What a stored value is; the numbers are what the store file keeps, so they never change.</summary>
internal enum PreferenceType
{
    Int = 1,
    Float = 2,
    String = 3,
}
