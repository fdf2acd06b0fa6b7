using Tamberlin.Desktop.Hosting;

namespace Tamberlin.Desktop.Tests.Hosting;

public sealed class FrameStatsTests
{
    [Fact]
    public void Median_and_99th_percentile_come_from_the_frames_seen()
    {
        var stats = new FrameStats();
        Assert.Equal(0.0, stats.Percentile(0.5));
        // 98 frames of 16 ms, one of 40 ms and one very long one (beyond the last bin).
        for (int i = 0; i < 98; i++) stats.Add(16.0);
        stats.Add(40.0);
        stats.Add(5000.0);

        Assert.Equal(100, stats.Frames);
        Assert.Equal(16.0, stats.Percentile(0.5), 1);
        Assert.Equal(40.0, stats.Percentile(0.99), 1);
        Assert.True(stats.Percentile(1.0) > 999.0);
        Assert.StartsWith("frames 100, median 16.0", stats.Summary());
    }
}
