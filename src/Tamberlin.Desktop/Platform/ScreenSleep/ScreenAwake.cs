using Tamberlin.Engine;

namespace Tamberlin.Desktop.Platform.ScreenSleep;

/// <summary>
/// The game's never-sleep request on the desktop: a thread of its own takes and gives back the system's
/// lock, so a slow system service never holds up a frame, and the lock is always taken and released on
/// the same thread (Windows ties it to the thread). Only the latest request counts. Where the system
/// has no such service it says so once in the log and does nothing more. Disposing gives the lock back.
/// </summary>
internal sealed class ScreenAwake : IScreenSleep, IDisposable
{
    private static readonly TimeSpan StopWait = TimeSpan.FromSeconds(5);

    private readonly IScreenAwakeLock awakeLock;
    private readonly Thread worker;
    private readonly AutoResetEvent asked = new(false);
    private volatile bool wanted;
    private volatile bool stopping;
    private bool held;
    private bool unavailable;

    public ScreenAwake(IScreenAwakeLock awakeLock)
    {
        this.awakeLock = awakeLock;
        worker = new Thread(Serve) { IsBackground = true, Name = "Screen awake" };
        worker.Start();
    }

    public void SetNeverSleep(bool neverSleep)
    {
        wanted = neverSleep;
        asked.Set();
    }

    public void Dispose()
    {
        stopping = true;
        asked.Set();
        if (!worker.Join(StopWait)) Log.Notice("The display lock was not given back in time; the system drops it when the game ends.");
        asked.Dispose();
    }

    private void Serve()
    {
        while (true)
        {
            asked.WaitOne();
            bool stop = stopping;
            Apply(wanted && !stop);
            if (stop) return;
        }
    }

    private void Apply(bool keepAwake)
    {
        if (keepAwake == held || unavailable) return;
        try
        {
            if (!keepAwake)
            {
                awakeLock.Release();
                held = false;
            }
            else if (awakeLock.Take() is { } why)
            {
                unavailable = true;
                Log.Notice($"The display may dim and sleep during a run: {why}");
            }
            else
            {
                held = true;
            }
        }
        catch (Exception ex)
        {
            unavailable = true;
            Log.Notice($"Keeping the display awake failed, so it may dim and sleep during a run: {ex.Message}");
        }
    }
}
