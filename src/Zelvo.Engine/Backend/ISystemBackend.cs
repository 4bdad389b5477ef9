namespace Zelvo.Engine.Backend;

/// <summary>Desktop services: clipboard, the system browser, quitting.</summary>
public interface ISystemBackend
{
    string GetClipboard();

    void SetClipboard(string text);

    /// <summary>
    /// Hands an http, https or mailto address to the desktop's opener; false when refused or the opener cannot start.
    /// An opener that starts but then reports failure (no mail client, say) calls <paramref name="failedLater"/>, on
    /// any thread.
    /// </summary>
    bool OpenUrl(string url, Action? failedLater = null);

    void RequestQuit();

    bool QuitRequested { get; }
}
