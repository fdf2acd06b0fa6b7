using System.Drawing;

namespace Tamberlin.Desktop.Hosting;

/// <summary>
/// Where and how the window opens. <c>--size</c> wins: a window of that size, at the remembered place
/// only if it still lies wholly on a monitor there, never fullscreen. Otherwise the remembered state,
/// its size cut to its monitor and the window moved onto that monitor; a place off every monitor is
/// left to the system (centred). A null <see cref="Position"/> leaves the window where the system put it.
/// </summary>
internal sealed record WindowPlacement(WindowSize Size, Point? Position, bool Fullscreen)
{
    /// <summary>The size the window is opened at, before the monitors can be asked.</summary>
    public static WindowSize OpeningSize(WindowState? remembered, WindowSize? asked) => asked ?? remembered?.Size ?? WindowSize.Default;

    /// <param name="monitors">Each monitor's area on the desktop.</param>
    /// <param name="current">The monitor the window opened on.</param>
    /// <param name="faults">Gets what of the remembered state could not be used.</param>
    public static WindowPlacement Choose(WindowState? remembered, WindowSize? asked, IReadOnlyList<Rectangle> monitors, int current, List<string> faults)
    {
        if (asked is { } size)
        {
            var kept = remembered?.Position is { } at && monitors.Any(m => m.Contains(Area(at, size))) ? at : (Point?)null;
            return new WindowPlacement(size, kept, Fullscreen: false);
        }
        if (remembered is null) return new WindowPlacement(WindowSize.Default, null, Fullscreen: false);

        var wanted = remembered.Size ?? WindowSize.Default;
        if (monitors.Count == 0) return new WindowPlacement(wanted, null, remembered.Fullscreen);
        Rectangle? home = null;
        if (remembered.Position is { } place)
        {
            home = MostCovered(Area(place, wanted), monitors);
            if (home is null) faults.Add($"the position {place.X}, {place.Y} is off every monitor");
        }
        var monitor = home ?? monitors[current >= 0 && current < monitors.Count ? current : 0];
        var fitted = new WindowSize(Math.Min(wanted.Width, Math.Max(WindowSize.MinimumSide, monitor.Width)),
            Math.Min(wanted.Height, Math.Max(WindowSize.MinimumSide, monitor.Height)));
        Point? position = null;
        if (home is { } area && remembered.Position is { } p)
            position = new Point(Math.Clamp(p.X, area.Left, Math.Max(area.Left, area.Right - fitted.Width)),
                Math.Clamp(p.Y, area.Top, Math.Max(area.Top, area.Bottom - fitted.Height)));
        else if (fitted != wanted)
            // Cut to the monitor, it is no longer centred where the system put it at the opening size.
            position = new Point(monitor.X + (monitor.Width - fitted.Width) / 2, monitor.Y + (monitor.Height - fitted.Height) / 2);
        return new WindowPlacement(fitted, position, remembered.Fullscreen);
    }

    private static Rectangle Area(Point at, WindowSize size) => new(at.X, at.Y, size.Width, size.Height);

    /// <summary>The monitor that shows most of the window, or null when none shows any of it.</summary>
    private static Rectangle? MostCovered(Rectangle window, IReadOnlyList<Rectangle> monitors)
    {
        Rectangle? best = null;
        long bestCover = 0;
        foreach (var monitor in monitors)
        {
            var shared = Rectangle.Intersect(window, monitor);
            long cover = (long)shared.Width * shared.Height;
            if (cover > bestCover)
            {
                best = monitor;
                bestCover = cover;
            }
        }
        return best;
    }
}
