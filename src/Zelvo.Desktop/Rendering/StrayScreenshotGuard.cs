using System.Globalization;

namespace Zelvo.Desktop.Rendering;

/// <summary>
/// Raylib takes its own "screenshotNNN.png" into the folder the window was opened in whenever F12 is pressed (it is
/// compiled in): at the end of the frame, right after it polled the key. The game writes its own picture on F12, so
/// the library's copy is removed as soon as it is written. Raylib numbers them from 000 up, once per press.
/// </summary>
public sealed class StrayScreenshotGuard(string folder)
{
    private int _next;

    /// <summary>Right after the frame ended; <paramref name="f12Pressed"/> is the key as Raylib just saw it.</summary>
    public void AfterFrameEnd(bool f12Pressed)
    {
        if (!f12Pressed) return;
        var file = Path.Combine(folder, "screenshot" + _next.ToString("D3", CultureInfo.InvariantCulture) + ".png");
        _next++;
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray that cannot be removed is only clutter.
        }
    }
}
