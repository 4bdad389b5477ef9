/*
 * Holds the HTML that PageRoutes sends. Each page is Head, its own body and Foot; Head opens the
 * panel that Foot closes, so the two must change together. UploadForm expects a ticket that is
 * already encoded, while UploadResult encodes its message itself.
 */
namespace Zelvo.Server.Pages;

/// <summary>The HTML of the server's pages; anything from a request is HTML-encoded by the caller.</summary>
public static class PageTexts
{
    private const string Head = """
        <!doctype html><html lang="en"><head><meta charset="utf-8"><meta name="viewport" content="width=device-width, initial-scale=1">
        <title>Zelvo</title><style>body{font-family:sans-serif;background:#F4EFE6;color:#2B2D42;max-width:40em;margin:2em auto;padding:0 1em}
        .panel{background:#fff;border-radius:24px;padding:1.5em}button{background:#4D96FF;color:#fff;border:0;border-radius:999px;padding:.8em 2em;font-size:1em}</style></head><body><div class="panel">
        """;

    private const string Foot = "</div></body></html>";

    public const string Privacy = Head + """
        <h1>Privacy Policy</h1>
        <p>Zelvo keeps what the game needs to run your account: a player number, a hash of your device's identifier, your
        progress and balances, and, if you link Facebook, your Facebook id, name and picture address.</p>
        <p>Withdrawal requests keep the payee details you enter so that they can be paid; a WeChat payment code you upload is
        kept for the same purpose.</p>
        <p>Nothing is sold or shared with advertisers. To have your account removed, contact us through the game's contact page.</p>
        """ + Foot;

    /// <summary>
    /// UploadAsync reads the fields by the names ticket and picture, so a rename must be made in
    /// both places. The file is sent only with the multipart encoding. The accept list merely
    /// guides the browser's file chooser; the server checks the bytes again.
    /// </summary>
    public static string UploadForm(string encodedTicket) => Head + $"""
        <h1>WeChat payment code</h1>
        <p>Choose a picture of your WeChat payment code (PNG or JPEG).</p>
        <form method="post" enctype="multipart/form-data" action="{PageRoutes.UploadPath}">
        <input type="hidden" name="ticket" value="{encodedTicket}">
        <p><input type="file" name="picture" accept="image/png,image/jpeg" required></p>
        <p><button type="submit">Upload</button></p>
        </form>
        """ + Foot;

    /// <summary>
    /// Takes plain text: markup in the message would be shown as written.
    /// </summary>
    public static string UploadResult(string message) => Head + "<h1>WeChat payment code</h1><p>" + System.Net.WebUtility.HtmlEncode(message) + "</p>" + Foot;
}
