namespace Zelvo.Engine.Backend;

/// <summary>Desktop services: clipboard, the system browser, quitting.</summary>
public interface ISystemBackend
{
    string GetClipboard();

    void SetClipboard(string text);

    /// <summary>Opens an http or https address in the system browser; false when refused.</summary>
    bool OpenUrl(string url);

    void RequestQuit();

    bool QuitRequested { get; }
}
