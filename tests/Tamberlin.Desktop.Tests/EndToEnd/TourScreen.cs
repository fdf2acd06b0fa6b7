namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>What one shot of a tour must show: texts that name the screen, and the controls a player can press there.</summary>
internal sealed record TourScreen(string Shot, string[] Texts, string[] Controls, string? Ad = null, string[]? Gone = null) : IExpectedShot
{
    /// <summary>What is wrong with <paramref name="shot"/> for this screen; empty when it is right.</summary>
    public IEnumerable<string> Faults(TourShot shot)
    {
        foreach (var text in Texts)
            if (!shot.ShowsText(text)) yield return $"the text \"{text}\" is not shown";
        foreach (var control in Controls)
        {
            if (shot.Find(control) is null) yield return $"the control {control} is not shown";
            else if (!shot.CanPress(control)) yield return $"the control {control} cannot be pressed";
        }
        if (shot.FullScreenAd != Ad) yield return $"the full-screen ad is {shot.FullScreenAd ?? "none"}, expected {Ad ?? "none"}";
        foreach (var gone in Gone ?? [])
            if (shot.Find(gone) is not null) yield return $"{gone} is still shown";
    }
}
