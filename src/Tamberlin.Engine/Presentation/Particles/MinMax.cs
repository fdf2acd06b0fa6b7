namespace Tamberlin.Engine;

/// <summary>A value drawn evenly between two bounds; a plain number stands for a fixed value.</summary>
public readonly record struct MinMax(float min, float max)
{
    public static implicit operator MinMax(float value) => new(value, value);

    public float Lerp(float t) => min + (max - min) * t;
}
