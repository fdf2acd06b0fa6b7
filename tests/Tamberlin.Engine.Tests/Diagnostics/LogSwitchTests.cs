/*
 * Checks which log output the static Log.Enabled switch holds back, with a LogCapture collecting
 * the lines. The switch is static and outlives a test, so both tests turn it on again in a finally
 * block, even when something throws. The captured lines are compared after that.
 */
using Tamberlin.Engine.Tests.Presentation;

namespace Tamberlin.Engine.Tests.Diagnostics;

public sealed class LogSwitchTests
{
    [Fact]
    public void The_off_switch_silences_the_game_s_lines_and_engine_warnings_but_not_host_notices()
    {
        using var log = new LogCapture();
        try
        {
            Log.Enabled = false;
            Log.Info("TesselUtilities : Ads are Hidden");
            Log.Warning("Animator has no bool");
            Log.Error("failed");
            Log.Notice("No audio device; the game runs silent");
            Log.Enabled = true;
            Log.Info("Achievement Activate");
        }
        finally
        {
            Log.Enabled = true;
        }

        // The exact list shows that the info, warning and error lines were dropped while the
        // switch was off, not held until it came back on.
        Assert.Equal(["No audio device; the game runs silent", "Achievement Activate"], log.Lines);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_component_that_throws_is_reported_whatever_the_switch_says()
    {
        var engine = new GameEngine(new EngineOptions { Seed = 1 });
        using var log = new LogCapture();
        try
        {
            new SceneObject("Faulty").AddComponent<Thrower>();
            Log.Enabled = false;
            // The exception from Update is expected as a log line naming component and object, not
            // as an exception out of this call.
            engine.StepFrames(1);
        }
        finally
        {
            Log.Enabled = true;
            engine.Shutdown();
        }

        Assert.Contains(log.Lines, line => line.Contains("Thrower on \"Faulty\"", StringComparison.Ordinal) && line.Contains("broken", StringComparison.Ordinal));
    }
}
