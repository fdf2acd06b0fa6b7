using System.Text.Json.Serialization;
using Tamberlin.Desktop.Bench;

namespace Tamberlin.Desktop.Soak;

/// <summary>What a soak saw: its readings, its tally of play, and how long it took.</summary>
internal sealed record SoakResult(IReadOnlyList<SoakSample> Samples, SoakTally Tally, double GameHours, double WallSeconds)
{
    /// <summary>The warm-up left out of the verdicts: the first ten game-minutes fill the scene's pools.</summary>
    public const int WarmUpSamples = 10;

    /// <summary>Live objects: what is on screen moves the count by a few dozen; a leak of one object a run passes 3 % within hours.</summary>
    public static readonly Flatness Objects = new(WarmUpSamples, RelativeMargin: 0.03, AbsoluteMargin: 40);

    /// <summary>Managed megabytes after a full collection: steady within a tenth of a megabyte over a day of play.</summary>
    public static readonly Flatness Memory = new(WarmUpSamples, RelativeMargin: 0.02, AbsoluteMargin: 0.5);

    public FlatnessVerdict[] Verdicts() =>
    [
        Objects.Judge("live objects", [.. Samples.Select(s => (double)s.Objects)]),
        Objects.Judge("components", [.. Samples.Select(s => (double)s.Components)]),
        Memory.Judge("managed MB", [.. Samples.Select(s => s.ManagedMb)]),
    ];

    public SoakSummary Summary() => new(
        Samples[0].Objects, Samples[^1].Objects, Samples.Max(s => s.Objects),
        Samples[0].ManagedMb, Samples[^1].ManagedMb, Samples.Max(s => s.ManagedMb),
        Samples[^1].Gen0, Samples[^1].Gen1, Samples[^1].Gen2,
        Tally.Runs, Tally.Deaths, Tally.RevivesByCoins, Tally.RevivesByVideo, Tally.OffersDeclined, Tally.VideosUnavailable,
        Tally.GameOvers, Tally.DoubleCoins, Tally.Restarts, Tally.RestartsFromHome,
        Math.Round(GameHours, 3), Math.Round(Tally.RunningSeconds / 3600.0, 3), Math.Round(WallSeconds, 1));

    /// <summary>The summary, the verdicts and the series as one indented JSON object.</summary>
    public string Json(IReadOnlyList<FlatnessVerdict> verdicts) => ResultJson.Format(new
    {
        summary = Summary(),
        flat = verdicts.All(v => v.Flat),
        verdicts = verdicts.Select(v => new { what = v.What, flat = v.Flat, first_third_max = v.FirstThirdMax, last_third_max = v.LastThirdMax, allowed = v.Allowed }),
        warm_up_minutes = WarmUpSamples,
        series = Samples,
    });
}

/// <summary>The soak's figures; the key names are read by scripts, keep them.</summary>
internal sealed record SoakSummary(
    [property: JsonPropertyName("object_count_first")] int ObjectCountFirst,
    [property: JsonPropertyName("object_count_last")] int ObjectCountLast,
    [property: JsonPropertyName("object_count_max")] int ObjectCountMax,
    [property: JsonPropertyName("managed_mb_first")] double ManagedMbFirst,
    [property: JsonPropertyName("managed_mb_last")] double ManagedMbLast,
    [property: JsonPropertyName("managed_mb_max")] double ManagedMbMax,
    [property: JsonPropertyName("gc_gen0")] int Gen0,
    [property: JsonPropertyName("gc_gen1")] int Gen1,
    [property: JsonPropertyName("gc_gen2")] int Gen2,
    [property: JsonPropertyName("runs")] int Runs,
    [property: JsonPropertyName("deaths")] int Deaths,
    [property: JsonPropertyName("revives_by_coins")] int RevivesByCoins,
    [property: JsonPropertyName("revives_by_video")] int RevivesByVideo,
    [property: JsonPropertyName("offers_declined")] int OffersDeclined,
    [property: JsonPropertyName("videos_unavailable")] int VideosUnavailable,
    [property: JsonPropertyName("game_overs")] int GameOvers,
    [property: JsonPropertyName("double_coins")] int DoubleCoins,
    [property: JsonPropertyName("restarts")] int Restarts,
    [property: JsonPropertyName("restarts_from_home")] int RestartsFromHome,
    [property: JsonPropertyName("game_hours")] double GameHours,
    [property: JsonPropertyName("running_hours")] double RunningHours,
    [property: JsonPropertyName("wall_seconds")] double WallSeconds);
