using Raylib_cs;
using Zelvo.Engine.Storage;

namespace Zelvo.Desktop.App;

/// <summary>
/// The window's size, position and full-screen state, kept in the settings: restored before the window is shown
/// and written whenever they change (a later crash keeps them). F11 switches full screen.
/// </summary>
internal sealed class WindowPlacement(Settings settings)
{
    public const string WidthKey = "windowWidth";
    public const string HeightKey = "windowHeight";
    public const string XKey = "windowX";
    public const string YKey = "windowY";
    public const string FullScreenKey = "windowFullScreen";

    private (int W, int H, int X, int Y) _kept;
    private bool _fullScreen;

    /// <summary>Applies what the settings hold; a position off every monitor is left to the window system.</summary>
    public void Restore(int minWidth, int minHeight)
    {
        var width = settings.GetInt(WidthKey, 0);
        var height = settings.GetInt(HeightKey, 0);
        if (width >= minWidth && height >= minHeight) Raylib.SetWindowSize(width, height);
        if (settings.HasKey(XKey) && settings.HasKey(YKey))
        {
            var (x, y) = (settings.GetInt(XKey), settings.GetInt(YKey));
            if (OnAMonitor(x, y)) Raylib.SetWindowPosition(x, y);
        }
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

    private static bool OnAMonitor(int x, int y)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var origin = Raylib.GetMonitorPosition(m);
            if (x >= origin.X && y >= origin.Y && x < origin.X + Raylib.GetMonitorWidth(m) && y < origin.Y + Raylib.GetMonitorHeight(m)) return true;
        }
        return false;
    }
}
