using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zelvo.Engine.Storage;

namespace Zelvo.Desktop.App;

/// <summary>
/// The window's size, position and full-screen state, kept in the settings: restored before the window is shown
/// and written whenever they change (a later crash keeps them). F11 switches full screen.
/// </summary>
internal sealed class WindowPlacement(Settings settings, ILogger log)
{
    public const string WidthKey = "windowWidth";
    public const string HeightKey = "windowHeight";
    public const string XKey = "windowX";
    public const string YKey = "windowY";
    public const string FullScreenKey = "windowFullScreen";

    private (int W, int H, int X, int Y) _kept;
    private bool _fullScreen;

    /// <summary>
    /// Applies what the settings hold, fitted to the monitors there are now (<see cref="WindowFit"/>): a window kept on
    /// a larger monitor or on one that is gone comes back whole and on screen, and so does the first start's window on
    /// a small screen. A size below the minimum is not restored.
    /// </summary>
    public void Restore(int minWidth, int minHeight)
    {
        var width = settings.GetInt(WidthKey, 0);
        var height = settings.GetInt(HeightKey, 0);
        var hasSize = width >= minWidth && height >= minHeight;
        var hasPosition = settings.HasKey(XKey) && settings.HasKey(YKey);
        // A first start has nothing kept, and its starting size is fitted the same way to a screen smaller than it.
        var kept = new WindowBounds(hasSize ? width : Raylib.GetScreenWidth(), hasSize ? height : Raylib.GetScreenHeight(),
            hasPosition ? settings.GetInt(XKey) : null, hasPosition ? settings.GetInt(YKey) : null);
        var monitors = Monitors();
        var placed = WindowFit.Fit(kept, monitors, Raylib.GetCurrentMonitor(), minWidth, minHeight);
        if (placed != kept)
        {
            log.LogInformation("The window {Width}x{Height} at {X},{Y} comes back as {NewWidth}x{NewHeight} at {NewX},{NewY} on the monitors {Monitors}",
                kept.Width, kept.Height, kept.X, kept.Y, placed.Width, placed.Height, placed.X, placed.Y, string.Join(" ", monitors.Select(static m => $"{m.Width}x{m.Height}+{m.X}+{m.Y}")));
        }
        if (hasSize || placed.Width != kept.Width || placed.Height != kept.Height) Raylib.SetWindowSize(placed.Width, placed.Height);
        if (placed is { X: { } x, Y: { } y }) Raylib.SetWindowPosition(x, y);
        if (settings.GetInt(FullScreenKey, 0) == 1) ToggleFullScreen();
        _kept = Current();
    }

    /// <summary>Called once a frame: F11, and the new size or position written to the settings.</summary>
    public void Update()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullScreen();
        if (_fullScreen || Raylib.IsWindowMinimized()) return;
        var now = Current();
        if (now == _kept) return;
        if (now.W != _kept.W || now.H != _kept.H) log.LogDebug("Window resized to {Width}x{Height}", now.W, now.H);
        _kept = now;
        settings.SetInt(WidthKey, now.W);
        settings.SetInt(HeightKey, now.H);
        settings.SetInt(XKey, now.X);
        settings.SetInt(YKey, now.Y);
    }

    private void ToggleFullScreen()
    {
        // A borderless window the size of the monitor: no video mode change, and Alt+Tab behaves.
        Raylib.ToggleBorderlessWindowed();
        _fullScreen = !_fullScreen;
        settings.SetInt(FullScreenKey, _fullScreen ? 1 : 0);
    }

    private static (int W, int H, int X, int Y) Current()
    {
        var at = Raylib.GetWindowPosition();
        return (Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), (int)at.X, (int)at.Y);
    }

    private static List<ScreenRect> Monitors()
    {
        var monitors = new List<ScreenRect>();
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            monitors.Add(new ScreenRect((int)origin.X, (int)origin.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m)));
        }
        return monitors;
    }
}
