using System.Drawing;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// How the window was left: its windowed size and place (what it comes back to from fullscreen) and
/// whether it was fullscreen. Read back from the file, a part the file lacked or held nonsense for is null.
/// </summary>
internal sealed record WindowState(WindowSize? Size, Point? Position, bool Fullscreen)
{
    public static WindowState Unknown => new(null, null, false);
}
