using System.Text.Json.Serialization;

namespace Tamberlin.Desktop.Bench;

/// <summary>The window bench's figures; the key names are read by scripts, keep them.</summary>
internal sealed record WindowBenchResult(
    [property: JsonPropertyName("frames")] long Frames,
    [property: JsonPropertyName("frame_ms_p50")] double FrameMsP50,
    [property: JsonPropertyName("frame_ms_p99")] double FrameMsP99,
    [property: JsonPropertyName("bare_ms_p50")] double BareMsP50,
    [property: JsonPropertyName("bare_ms_p99")] double BareMsP99,
    [property: JsonPropertyName("ratio_p50")] double RatioP50,
    [property: JsonPropertyName("alloc_bytes_per_frame")] double AllocBytesPerFrame,
    [property: JsonPropertyName("gc_gen0")] int GcGen0,
    [property: JsonPropertyName("gc_gen1")] int GcGen1,
    [property: JsonPropertyName("gc_gen2")] int GcGen2,
    [property: JsonPropertyName("startup_ms")] double StartupMs,
    [property: JsonPropertyName("working_set_mb")] double WorkingSetMb,
    [property: JsonPropertyName("private_mb")] double? PrivateMb);

/// <summary>The headless bench's figures; the key names are read by scripts, keep them.</summary>
internal sealed record HeadlessBenchResult(
    [property: JsonPropertyName("sim_frames_per_second")] double SimFramesPerSecond,
    [property: JsonPropertyName("alloc_bytes_per_frame")] double AllocBytesPerFrame);
