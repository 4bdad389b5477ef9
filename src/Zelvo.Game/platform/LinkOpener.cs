using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Platform;

/// <summary>
/// Opens a link through the desktop's opener (the browser for web pages, the mail client for mailto). A link that
/// cannot be opened is not lost: its address goes on the clipboard and a toast says so, with the address.
/// </summary>
public static class LinkOpener
{
    public const int FallbackText = 435;
    public const string FallbackEnglish = "This link could not be opened. {0} is on the clipboard.";
    public const float ToastSeconds = 2f;

    public static void Open(GameHost host, string? url)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (string.IsNullOrWhiteSpace(url)) return;
        // A verdict that comes later arrives on the opener's thread: the toast waits for the next frame.
        if (host.Platform.System.OpenUrl(url, () => host.Post(() => Fallback(host, url)))) return;
        Fallback(host, url);
    }

    /// <summary>What the player would paste: the bare e-mail address of a mailto link, else the link itself.</summary>
    public static string AddressOf(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (!url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase)) return url;
        var address = url["mailto:".Length..].Split('?', 2)[0];
        return Uri.UnescapeDataString(address);
    }

    private static void Fallback(GameHost host, string url)
    {
        var address = AddressOf(url);
        host.Platform.System.SetClipboard(address);
        host.Logger.LogGameInfo("A link could not be opened; its address is on the clipboard");
        HintCanvas.Instance.ShowHint(LocalizationManager.GetText(FallbackText, FallbackEnglish).Replace("{0}", address, StringComparison.Ordinal), ToastSeconds);
    }
}
