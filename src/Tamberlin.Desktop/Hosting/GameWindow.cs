using Raylib_cs;

namespace Tamberlin.Desktop.Hosting;

/// <summary>The one window: resizable, portrait by default.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Tamberlin";
    private const int MinimumWidth = 180, MinimumHeight = 320;

    private GameWindow()
    {
    }

    /// <summary>Opens the window, or throws the one-line "needs a display" start failure.</summary>
    public static GameWindow Open(WindowSize size, bool vsync)
    {
        // No multisampling: with software rendering it costs four times the fill for the whole frame.
        var flags = ConfigFlags.ResizableWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(size.Width, size.Height, Title);
        if (!Raylib.IsWindowReady())
            throw new HostStartException(DisplayCheck.Message("the window could not be opened (see tamberlin.log in the data folder)"), HostExitCodes.NoDisplay);
        // Escape is the phone's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        return new GameWindow();
    }

    /// <summary>The display's refresh rate, 60 where the driver does not say.</summary>
    public static int RefreshRate
    {
        get
        {
            int rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
            return rate is >= 30 and <= 500 ? rate : 60;
        }
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose() => Raylib.CloseWindow();
}
