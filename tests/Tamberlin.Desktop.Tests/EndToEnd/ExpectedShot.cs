namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>What one shot of a tour must show, by the shot's file name.</summary>
internal interface IExpectedShot
{
    string Shot { get; }

    /// <summary>What is wrong with <paramref name="shot"/>; empty when it is right.</summary>
    IEnumerable<string> Faults(TourShot shot);
}

internal static class ExpectedShots
{
    /// <summary>Each expected shot checked against the one taken, its picture too: one line per wrong shot, with what it showed.</summary>
    public static List<string> Faults(IReadOnlyDictionary<string, TourShot> shots, IEnumerable<IExpectedShot> expected)
    {
        var faults = new List<string>();
        foreach (var screen in expected)
        {
            if (!shots.TryGetValue(screen.Shot, out var shot))
            {
                faults.Add($"shot {screen.Shot} was not taken (shots taken: {string.Join(", ", shots.Keys)})");
                continue;
            }
            var wrong = screen.Faults(shot).ToList();
            if (!File.Exists(shot.File)) wrong.Add("the screenshot file is missing");
            else if (TourPicture.BlankReason(PngImage.Load(shot.File)) is { } blank) wrong.Add(blank);
            if (wrong.Count > 0) faults.Add($"{string.Join("; ", wrong)}\n{shot.Describe()}");
        }
        return faults;
    }
}
