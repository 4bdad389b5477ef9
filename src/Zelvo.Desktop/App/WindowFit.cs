namespace Zelvo.Desktop.App;

/// <summary>
/// Where a kept window goes on the monitors there are now, so that it comes back whole and on screen: a size larger
/// than the monitor's usable area shrinks to fit with its shape kept, a position off every monitor moves to the centre
/// of the primary one, and a window that hangs over its monitor's edge is moved inside.
/// </summary>
internal static class WindowFit
{
    /// <summary>Room left above the window for its title bar and below it for a panel: the window system's work area is not known here.</summary>
    public const int TitleBar = 32;
    public const int Panel = 48;

    /// <param name="kept">The size and position from the settings.</param>
    /// <param name="monitors">The monitors, the primary one first.</param>
    /// <param name="currentMonitor">The monitor the window system opened the window on, used when no position is kept.</param>
    public static WindowBounds Fit(WindowBounds kept, IReadOnlyList<ScreenRect> monitors, int currentMonitor, int minWidth, int minHeight)
    {
        ArgumentNullException.ThrowIfNull(monitors);
        if (monitors.Count == 0) return kept;
        var position = kept.X is { } keptX && kept.Y is { } keptY ? (X: keptX, Y: keptY) : ((int X, int Y)?)null;
        var on = position is { } p ? IndexContaining(monitors, p.X, p.Y) : -1;
        var lost = position is not null && on < 0;
        var monitor = monitors[on >= 0 ? on : lost ? 0 : Math.Clamp(currentMonitor, 0, monitors.Count - 1)];
        var area = Usable(monitor);

        var (width, height) = Shrunk(kept.Width, kept.Height, area);
        width = Math.Max(width, minWidth);
        height = Math.Max(height, minHeight);
        var shrunk = width != kept.Width || height != kept.Height;
        if (position is not { } at || lost)
        {
            // Nothing to keep of the old place: left to the window system when the window fits, else centred.
            return !lost && !shrunk ? kept : new WindowBounds(width, height, Centre(area.X, area.Width, width), Centre(area.Y, area.Height, height));
        }
        return new WindowBounds(width, height, Inside(at.X, area.X, area.Width, width), Inside(at.Y, area.Y, area.Height, height));
    }

    private static int IndexContaining(IReadOnlyList<ScreenRect> monitors, int x, int y)
    {
        for (var i = 0; i < monitors.Count; i++)
        {
            if (monitors[i].Contains(x, y)) return i;
        }
        return -1;
    }

    private static ScreenRect Usable(ScreenRect monitor)
    {
        var height = monitor.Height - TitleBar - Panel;
        return height > 0 ? monitor with { Y = monitor.Y + TitleBar, Height = height } : monitor;
    }

    // The larger size that fits the area with the same shape, or the size itself when it fits already.
    private static (int Width, int Height) Shrunk(int width, int height, ScreenRect area)
    {
        if (width <= area.Width && height <= area.Height) return (width, height);
        if ((long)width * area.Height > (long)area.Width * height) return (area.Width, (int)((long)height * area.Width / width));
        return ((int)((long)width * area.Height / height), area.Height);
    }

    private static int Centre(int start, int length, int size) => start + Math.Max(0, (length - size) / 2);

    private static int Inside(int at, int start, int length, int size) => size >= length ? start : Math.Clamp(at, start, start + length - size);
}
