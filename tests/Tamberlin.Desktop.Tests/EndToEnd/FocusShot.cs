namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// What one shot of a keyboard tour must show: the control the keys act on (the end of its path), with its
/// ring drawn, or none while a run takes the keys; and texts that name the screen.
/// </summary>
internal sealed record FocusShot(string Shot, string? Focused, params string[] Texts) : IExpectedShot
{
    /// <summary>What is wrong with <paramref name="shot"/>; empty when it is right.</summary>
    public IEnumerable<string> Faults(TourShot shot)
    {
        var focused = shot.Focused.ToList();
        if (Focused is null)
        {
            if (focused.Count > 0) yield return $"{string.Join(", ", focused.Select(f => f.Path))} has the focus, expected none";
            if (shot.ShowsRing) yield return "a focus ring is drawn";
        }
        else if (focused.Count != 1) yield return $"{focused.Count} controls have the focus, expected {Focused}";
        else
        {
            var (path, ring) = focused[0];
            if (!("/" + path).EndsWith("/" + Focused, StringComparison.Ordinal)) yield return $"the focus is on {path}, expected {Focused}";
            if (!ring) yield return $"the focus ring of {path} is not drawn";
        }
        foreach (var text in Texts)
            if (!shot.ShowsText(text)) yield return $"the text \"{text}\" is not shown";
    }
}
