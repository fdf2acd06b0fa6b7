using System.Text.Json.Serialization;

namespace Tamberlin.Desktop.Soak;

/// <summary>
/// One reading of the soak, taken between two frames. Collections are those the game caused since the
/// start, without the full collection each reading forces to weigh the managed heap.
/// </summary>
internal sealed record SoakSample(
    [property: JsonPropertyName("game_minutes")] double GameMinutes,
    [property: JsonPropertyName("objects")] int Objects,
    [property: JsonPropertyName("components")] int Components,
    [property: JsonPropertyName("routines")] int Routines,
    [property: JsonPropertyName("tweens")] int Tweens,
    [property: JsonPropertyName("managed_mb")] double ManagedMb,
    [property: JsonPropertyName("gc_gen0")] int Gen0,
    [property: JsonPropertyName("gc_gen1")] int Gen1,
    [property: JsonPropertyName("gc_gen2")] int Gen2,
    [property: JsonPropertyName("runs")] int Runs,
    [property: JsonPropertyName("deaths")] int Deaths,
    [property: JsonPropertyName("revives_by_coins")] int RevivesByCoins,
    [property: JsonPropertyName("revives_by_video")] int RevivesByVideo,
    [property: JsonPropertyName("restarts")] int Restarts);
