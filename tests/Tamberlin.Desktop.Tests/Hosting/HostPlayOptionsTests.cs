/*
 * Checks that the scene, autoplay and frame statistics options reach the play callback, using a
 * callback that records them and returns 0, and that they stay null or false when not given.
 */
using System.CommandLine;
using Tamberlin.Desktop.Hosting;

namespace Tamberlin.Desktop.Tests.Hosting;

public sealed class HostPlayOptionsTests
{
    [Theory]
    [InlineData(new string[0], null, false, false)]
    [InlineData(new[] { "--scene", "RendererFixture" }, "RendererFixture", false, false)]
    [InlineData(new[] { "--autoplay", "--frame-stats" }, null, true, true)]
    public void Scene_autoplay_and_frame_stats_reach_the_session(string[] args, string? scene, bool autoplay, bool frameStats)
    {
        HostOptions? seen = null;
        var config = new InvocationConfiguration { Output = new StringWriter(), Error = new StringWriter() };
        Assert.Equal(0, HostCommandLine.Run(args, o => { seen = o; return 0; }, config));
        Assert.Equal((scene, autoplay, frameStats), (seen!.Scene, seen.Autoplay, seen.FrameStats));
    }
}
