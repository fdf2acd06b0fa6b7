using System.Diagnostics;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// Holds the frame rate at the display's rate where the driver does not (virtual displays ignore
/// vsync), so the time a frame takes to make can be told apart from the time it waits.
/// </summary>
internal sealed class FramePacer(int framesPerSecond)
{
    private readonly double frameSeconds = 1.0 / Math.Clamp(framesPerSecond, 30, 500);

    /// <summary>Waits until one frame period has passed since <paramref name="frameStart"/> (seconds on <paramref name="clock"/>).</summary>
    public void WaitForNextFrame(Stopwatch clock, double frameStart)
    {
        double deadline = frameStart + frameSeconds;
        double left = deadline - clock.Elapsed.TotalSeconds;
        // Sleep is coarse; leave the last two milliseconds to a spin.
        if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.002));
        while (clock.Elapsed.TotalSeconds < deadline) Thread.SpinWait(64);
    }
}
