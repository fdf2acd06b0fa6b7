namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>One thing wrong with a shot's layout: the shot, the rule it breaks and what breaks it.</summary>
internal sealed record LayoutFault(string Shot, string Rule, string Message)
{
    public override string ToString() => $"{Shot}: {Rule}: {Message}";
}
