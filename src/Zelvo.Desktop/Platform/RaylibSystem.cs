using System.Diagnostics;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zelvo.Engine.Backend;

namespace Zelvo.Desktop.Platform;

/// <summary>The desktop's clipboard, opener and quit request; <paramref name="opener"/> replaces the system's opener (tests).</summary>
internal sealed class RaylibSystem(ILogger logger, string? opener = null) : ISystemBackend
{
    private readonly string _opener = opener ?? (OperatingSystem.IsMacOS() ? "open" : "xdg-open");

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

    public bool OpenUrl(string url, Action? failedLater = null)
    {
        if (!UrlPolicy.TryAccept(url, out var uri))
        {
            logger.LogWarning("Refused to open an address that is not http, https or one mailto address");
            return false;
        }
        var info = new ProcessStartInfo(_opener) { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        Process? process;
        try
        {
            process = Process.Start(info);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            logger.LogWarning("Could not start {Opener}: {Reason}", _opener, e.Message);
            return false;
        }
        if (process is null) return false;
        // The query may carry tokens: only the host reaches the log.
        logger.LogInformation("Handed a {Scheme} address at {Host} to {Opener}", uri.Scheme, uri.Host, _opener);
        _ = WatchAsync(process, uri, failedLater);
        return true;
    }

    // xdg-open exits at once with a non-zero code when nothing handles the address (no mail client, say); one that
    // keeps running has handed it on, and its later exit says nothing about the address.
    private async Task WatchAsync(Process process, Uri uri, Action? failedLater)
    {
        using (process)
        using (var patience = new CancellationTokenSource(OpenerVerdictTime))
        {
            try
            {
                await process.WaitForExitAsync(patience.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            if (process.ExitCode == 0) return;
            logger.LogWarning("{Opener} could not open the {Scheme} address at {Host} (exit code {Code})", _opener, uri.Scheme, uri.Host, process.ExitCode);
        }
        failedLater?.Invoke();
    }

    private static readonly TimeSpan OpenerVerdictTime = TimeSpan.FromSeconds(10);

    /// <summary>Safe from any thread, including a signal handler.</summary>
    public void RequestQuit() => _quitRequested = true;

}
