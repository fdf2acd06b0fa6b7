using Tamberlin.Engine;
using Tamberlin.Game.Audio;
using Xunit.Abstractions;

namespace Tamberlin.Desktop.Tests.EndToEnd;

/// <summary>The game heard through a PulseAudio null sink while the built-in player runs.</summary>
public sealed class AutoplaySoundTests(ITestOutputHelper output)
{
    [SoundFact]
    public void An_autoplay_run_is_heard_and_what_plays_during_the_run_is_the_gameplay_music()
    {
        using var data = new TempDataFolder();
        using var recorder = new SinkRecorder(SoundFactAttribute.Sink, 22050);
        // Straight into the game scene: the loading screen is silent and would only lengthen the recording.
        var run = GameProcess.Run(["--data-dir", data.Path, "--scene", "MainLevel", "--autoplay", "--quit-after", "14"]);
        var recording = recorder.Stop();
        output.WriteLine(run.ToString());
        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain("No audio device", run.Output + run.Error);

        int rate = recorder.SampleRate;
        output.WriteLine($"recorded {recording.Length / (float)rate:0.0} s, RMS {Rms(recording):0.0000}");
        // The game's last sound: it quits at 14 s, and the countdown has ended well before that.
        int end = LastSound(recording, rate);
        Assert.True(end > 10 * rate, $"the recording goes quiet after {end / (float)rate:0.0} s");
        var run3s = recording.AsSpan(end - 4 * rate, 3 * rate);
        float level = Rms(run3s);
        Assert.True(level > 0.01f, $"the run is (nearly) silent: RMS {level}");

        AudioClip gameplay = MusicLoops.Gameplay(), menu = MusicLoops.Menu();
        double withGameplay = LoopMatch.Best(run3s, gameplay.data);
        double withMenu = LoopMatch.Best(run3s, menu.data);
        output.WriteLine($"RMS {level:0.0000}; match with the gameplay loop {withGameplay:0.000}, with the menu loop {withMenu:0.000}");
        Assert.True(withGameplay > 0.5, $"the run does not sound like the gameplay music (match {withGameplay:0.000})");
        Assert.True(withGameplay > withMenu + 0.25, $"gameplay {withGameplay:0.000} vs menu {withMenu:0.000}");
    }

    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return samples.Length == 0 ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>The end of the last tenth of a second that is not silence.</summary>
    private static int LastSound(float[] samples, int rate)
    {
        int block = rate / 10;
        for (int start = samples.Length - block; start >= 0; start -= block)
        {
            if (Rms(samples.AsSpan(start, block)) > 0.003f) return start + block;
        }
        return 0;
    }
}
