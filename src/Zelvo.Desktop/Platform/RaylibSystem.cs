/*
 * Gives the engine the clipboard, the desktop's browser and a quit flag. An address has to pass
 * UrlPolicy before the platform's opener is started with it. RequestQuit only raises the flag; the
 * code that reads QuitRequested has to act on it.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zelvo.Engine.Backend;

namespace Zelvo.Desktop.Platform;

internal sealed class RaylibSystem(ILogger logger) : ISystemBackend
{
    /// <summary>
    /// Volatile so that a request made on one thread is seen by a loop reading it on another.
    /// </summary>
    private volatile bool _quitRequested;

    public bool QuitRequested => _quitRequested;

    public string GetClipboard()
    {
        try
        {
            return Raylib.GetClipboardText_() ?? "";
        }
        catch (Exception e) when (e is NullReferenceException or ArgumentException)
        {
            return "";
        }
    }

    public void SetClipboard(string text) => Raylib.SetClipboardText(text ?? "");

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.TryAccept(url, out var uri))
        {
            logger.LogWarning("Refused to open an address that is not http or https");
            return false;
        }
        // No shell is involved and the address is one argument, so characters such as & keep their
        // plain meaning.
        var info = new ProcessStartInfo(Opener) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(info);
            // The query may carry tokens: only the host reaches the log.
            logger.LogInformation("Opened {Scheme}://{Host} in the browser", uri.Scheme, uri.Host);
            // True means the opener was started, not that a page was shown.
            return process is not null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            logger.LogWarning("Could not start {Opener}: {Reason}", Opener, e.Message);
            return false;
        }
    }

    /// <summary>Safe from any thread, including a signal handler.</summary>
    public void RequestQuit() => _quitRequested = true;

    private static string Opener => OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
