/*
 * Decides from environment variables alone whether a display is likely, without trying to connect
 * to one.
 */
namespace Zelvo.Desktop.Platform;

/// <summary>Raylib crashes outright without a display, so the executable asks first.</summary>
internal static class DisplayCheck
{
    public const string Message =
        "Zelvo needs a graphical display, but neither DISPLAY nor WAYLAND_DISPLAY is set. " +
        "Start it from a desktop session, or without a screen under xvfb-run.";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        // Other systems do not announce their display through these variables, so they pass
        // unchecked.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
