using Raylib_cs;
using Point = System.Drawing.Point;
using Rectangle = System.Drawing.Rectangle;

namespace Tamberlin.Desktop.Hosting;

/// <summary>The one window: resizable, portrait by default, opened the way it was left.</summary>
internal sealed class GameWindow : IDisposable
{
    public const string Title = "Tamberlin";
    private const int MinimumWidth = 180, MinimumHeight = 320;

    // The size and place to save while fullscreen, when the window itself has the monitor's.
    private WindowSize windowedSize;
    private Point windowedPosition;

    private GameWindow()
    {
    }

    /// <summary>
    /// Opens the window at <paramref name="asked"/> size, else as <paramref name="remembered"/> says
    /// (see <see cref="WindowPlacement"/>), or throws the one-line "needs a display" start failure.
    /// </summary>
    /// <param name="faults">Gets what of the remembered state could not be used.</param>
    public static GameWindow Open(WindowSize? asked, WindowState? remembered, bool vsync, List<string> faults)
    {
        // No multisampling: with software rendering it costs four times the fill for the whole frame.
        // Hidden until it is in place, so it does not jump there.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (vsync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var opening = WindowPlacement.OpeningSize(remembered, asked);
        Raylib.InitWindow(opening.Width, opening.Height, Title);
        if (!Raylib.IsWindowReady())
            throw new HostStartException(DisplayCheck.Message("the window could not be opened (see tamberlin.log in the data folder)"), HostExitCodes.NoDisplay);
        WindowIcon.Apply();
        // Escape is the phone's back key, not a way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);

        // The monitors can only be asked once the window is open.
        var placement = WindowPlacement.Choose(remembered, asked, Monitors(), Raylib.GetCurrentMonitor(), faults);
        if (placement.Size != opening) Raylib.SetWindowSize(placement.Size.Width, placement.Size.Height);
        if (placement.Position is { } at) Raylib.SetWindowPosition(at.X, at.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var window = new GameWindow();
        window.RememberWindowed();
        if (placement.Fullscreen) window.ToggleFullscreen();
        return window;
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

    private static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>The state to save at close: the windowed size and place, also while fullscreen.</summary>
    public WindowState State
    {
        get
        {
            // A minimised window may report no size; it keeps what it had when last seen.
            if (!IsFullscreen && !Raylib.IsWindowMinimized()) RememberWindowed();
            return new WindowState(windowedSize, windowedPosition, IsFullscreen);
        }
    }

    public void ToggleFullscreen()
    {
        if (!IsFullscreen) RememberWindowed();
        Raylib.ToggleBorderlessWindowed();
    }

    public void Dispose() => Raylib.CloseWindow();

    private static Rectangle[] Monitors()
    {
        var monitors = new Rectangle[Math.Max(0, Raylib.GetMonitorCount())];
        for (int i = 0; i < monitors.Length; i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors[i] = new Rectangle((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i));
        }
        return monitors;
    }

    private void RememberWindowed()
    {
        windowedSize = new WindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var at = Raylib.GetWindowPosition();
        windowedPosition = new Point((int)at.X, (int)at.Y);
    }
}
