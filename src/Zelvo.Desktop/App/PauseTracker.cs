namespace Zelvo.Desktop.App;

/// <summary>
/// Turns window focus and minimising into pause and resume edges. Focus counts only once the window has had it:
/// without a window manager (Xvfb) a window may never be told it is focused, and that is no reason to pause.
/// </summary>
internal sealed class PauseTracker
{
    private bool _seenFocus;
    private bool _paused;

    /// <summary>The new pause state when it changed, else null.</summary>
    public bool? Update(bool focused, bool minimized)
    {
        _seenFocus |= focused;
        var paused = minimized || (_seenFocus && !focused);
        if (paused == _paused) return null;
        _paused = paused;
        return paused;
    }
}
