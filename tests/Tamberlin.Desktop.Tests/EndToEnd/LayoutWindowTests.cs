using System.Text;
using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>
/// The menu and the run tours at window shapes from a narrow phone to an ultra-wide screen: every shot's
/// --dump-ui is judged by <see cref="LayoutRules"/>. All the games play at once (<see cref="LayoutTours"/>).
/// </summary>
public sealed class LayoutWindowTests(LayoutTours tours, ITestOutputHelper output) : IClassFixture<LayoutTours>
{
    private const int ExamplesPerRule = 4;

    public static TheoryData<string, string> Games()
    {
        var games = new TheoryData<string, string>();
        foreach (var tour in LayoutTours.Tours)
            foreach (var size in LayoutTours.Sizes) games.Add(tour.Script, size);
        return games;
    }

    [OwnServerTheory]
    [MemberData(nameof(Games))]
    public async Task Every_shot_keeps_its_texts_readable_and_inside_their_panels_and_clear_of_the_ads(string script, string size)
    {
        var played = await tours.Played(script, size);
        output.WriteLine(played.Run.ToString());
        Assert.True(File.Exists(played.Dump), $"no --dump-ui file was written\n{played.Run}");
        var shots = TourShot.Load(played.Dump);

        var taken = shots.Select(s => s.Name).ToHashSet();
        var missing = played.Tour.Shots.Where(name => !taken.Contains(name)).ToList();
        Assert.True(missing.Count == 0, $"shots not taken: {string.Join(", ", missing)}\n{played.Run}");
        var wrongSize = shots.Where(s => $"{s.Size.Width}x{s.Size.Height}" != size).Select(s => $"{s.Name} {s.Size}").ToList();
        Assert.True(wrongSize.Count == 0, $"the window was not {size}: {string.Join(", ", wrongSize)}");

        var faults = shots.SelectMany(LayoutRules.Faults).ToList();
        Assert.True(faults.Count == 0, Report(faults));
    }

    // Shot by shot, rule by rule: how many faults and the first few.
    private static string Report(List<LayoutFault> faults)
    {
        var report = new StringBuilder($"{faults.Count} layout faults\n");
        foreach (var shot in faults.GroupBy(f => f.Shot))
        {
            report.Append(shot.Key).Append('\n');
            foreach (var rule in shot.GroupBy(f => f.Rule))
            {
                report.Append("  ").Append(rule.Key).Append(": ").Append(rule.Count()).Append('\n');
                foreach (var fault in rule.Take(ExamplesPerRule)) report.Append("    ").Append(fault.Message).Append('\n');
            }
        }
        return report.ToString();
    }
}
