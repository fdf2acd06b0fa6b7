/*
 * Feeds made-up reading series to the two rules that SoakResult holds, Objects and Memory, and
 * checks the verdicts Judge returns. Series builds one reading a minute from a formula, Rule picks
 * the rule by name, and Cases pairs each shape with the verdict it must get. The other two tests
 * pin down the size of the margin and the smallest number of readings that can be judged.
 */
using Tamberlin.Desktop.Soak;

namespace Tamberlin.Desktop.Tests.Soak;

/// <summary>The soak's flatness rules on series shaped like a soak's: what must pass, and the leaks they must catch.</summary>
public sealed class FlatnessTests
{
    private const int WarmUp = SoakResult.WarmUpSamples;
    private const int Hour = 60, Day = 24 * 60;

    // One reading a game-minute.
    private static double[] Series(int minutes, Func<int, double> at) => [.. Enumerable.Range(0, minutes).Select(at)];

    // What is on screen when a reading is taken moves the figures a little either way.
    private static double Jitter(int i, double size) => size * Math.Sin(i * 2.3);

    private static Flatness Rule(string name) => name == "objects" ? SoakResult.Objects : SoakResult.Memory;

    /// <summary>
    /// The limit comes from the peak of the first third after warm-up, so dips to 1540 do no harm
    /// while a single spike at minute 55 fails. With ten warm-up readings, the leak of 3 objects a
    /// minute over 70 minutes peaks at 1987 in its first third, which allows about 2047, and it
    /// ends at 2107.
    /// </summary>
    public static TheoryData<string, string, double[], bool> Cases => new()
    {
        { "objects", "steady with jitter, a day", Series(Day, i => 1900 + Jitter(i, 25)), true },
        { "objects", "pools filling during warm-up only", Series(Hour, i => i < WarmUp ? 1000 + 90 * i : 1900 + Jitter(i, 25)), true },
        { "objects", "a pool filling slowly to its bound", Series(Day, i => 1900 + Math.Min(i, 300) / 10), true },
        { "objects", "deep dips while a screen is shown", Series(Hour, i => i % 7 == 0 ? 1540 : 1920), true },
        { "objects", "falling", Series(Hour, i => 2000 - 2 * i), true },
        { "objects", "a leak of one object every ten minutes, a day", Series(Day, i => 1900 + i / 10 + Jitter(i, 25)), false },
        { "objects", "a leak of a few objects a run, an hour", Series(70, i => 1900 + 3 * i), false },
        { "objects", "one jump after warm-up that stays", Series(Hour, i => i < 40 ? 1900 : 2100), false },
        { "objects", "a leak hidden by warm-up growth", Series(Hour, i => i < WarmUp ? 200 * i : 1900 + 2.5 * i), false },
        { "objects", "a single spike in the last third", Series(Hour, i => i == 55 ? 2200 : 1900), false },
        { "memory", "steady heap, a day", Series(Day, i => 28.4 + Jitter(i, 0.05)), true },
        { "memory", "every destroyed path kept, an hour", Series(Hour, i => 28.6 + 0.28 * i), false },
        { "memory", "a kilobyte a minute, a day", Series(Day, i => 28.4 + i / 1024.0 + Jitter(i, 0.05)), false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_series_is_flat_only_when_its_last_third_stays_near_its_first(string rule, string shape, double[] series, bool flat)
    {
        var verdict = Rule(rule).Judge(shape, series);
        Assert.True(verdict.Flat == flat, verdict.Message);
        Assert.StartsWith($"{shape} {(flat ? "flat" : "grew")}", verdict.Message);
    }

    /// <summary>
    /// Objects may rise by 40 or by 3 percent, whichever is more: 1000 allows 1040, as 3 percent is
    /// only 30, and 2000 allows 2060. Memory may rise by 0.5 or by 2 percent: 10 allows 10.5 and 40
    /// allows 40.8.
    /// </summary>
    [Theory]
    [InlineData("objects", 1000.0, 1040.0)]
    [InlineData("objects", 2000.0, 2060.0)]
    [InlineData("memory", 10.0, 10.5)]
    [InlineData("memory", 40.0, 40.8)]
    public void The_margin_is_the_larger_of_the_fixed_amount_and_the_share_of_the_first_peak(string rule, double level, double allowed)
    {
        var flatness = Rule(rule);
        Assert.Equal(allowed, flatness.Judge("level", Series(Hour, _ => level)).Allowed, 6);
        // A reading exactly at the limit still passes. The step at minute 40 comes before the last
        // third begins, so that whole third sits at the limit.
        Assert.True(flatness.Judge("just within", Series(Hour, i => i < 40 ? level : allowed)).Flat);
        Assert.False(flatness.Judge("just above", Series(Hour, i => i < 40 ? level : allowed + 0.01)).Flat);
    }

    [Fact]
    public void Too_few_readings_after_warm_up_cannot_be_judged()
    {
        var rule = SoakResult.Objects;
        var error = Assert.Throws<ArgumentException>(() => rule.Judge("live objects", new double[rule.SamplesNeeded - 1]));
        Assert.Contains($"{rule.SamplesNeeded - 1} readings, too few to judge", error.Message);
        Assert.True(rule.Judge("live objects", new double[rule.SamplesNeeded]).Flat);
        // Readings come one a game-minute, so hours times 60 is the number of readings the
        // shortest soak gives.
        Assert.True(SoakCommand.ShortestHours * 60 >= rule.SamplesNeeded, "the shortest soak the command line takes cannot be judged");
    }
}
