namespace Zelvo.Desktop.Rendering;

/// <summary>
/// Raylib takes its own "screenshotNNN.png" into the folder the window was opened in whenever F12 is pressed (it is
/// compiled in). The game writes its own picture on F12, so the library's copy is removed as soon as it appears;
/// files that were there before are left alone.
/// </summary>
public sealed class StrayScreenshotGuard(string folder)
{
    private const string Pattern = "screenshot*.png";
    private HashSet<string>? _before;

    /// <summary>Before the frame ends: remembers what is already there when this frame will make a stray.</summary>
    public void BeforeFrameEnd(bool f12Pressed) => _before = f12Pressed ? List() : null;

    /// <summary>After the frame ended: removes what appeared.</summary>
    public void AfterFrameEnd()
    {
        if (_before is null) return;
        foreach (var file in List())
        {
            if (_before.Contains(file)) continue;
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A stray that cannot be removed is only clutter.
            }
        }
        _before = null;
    }

    private HashSet<string> List()
    {
        try
        {
            return [.. Directory.EnumerateFiles(folder, Pattern)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }
}
