namespace Tamberlin.Engine;

/// <summary>A named parameter of an analytics event: a whole number or a text.</summary>
public readonly record struct AnalyticsParameter
{
    public AnalyticsParameter(string name, long value)
    {
        Name = name;
        Number = value;
    }

    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Text = value;
    }

    public string Name { get; }

    public long Number { get; }

    /// <summary>The text value; null for a number parameter.</summary>
    public string? Text { get; }
}
