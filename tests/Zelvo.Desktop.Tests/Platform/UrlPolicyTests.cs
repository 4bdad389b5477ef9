/*
 * Lists which addresses UrlPolicy accepts: http and https in any letter case, and mailto with
 * exactly one full address, with or without a subject.
 */
using Zelvo.Desktop.Platform;

namespace Zelvo.Desktop.Tests.Platform;

public sealed class UrlPolicyTests
{
    /// <summary>
    /// An accepted scheme is not enough: a space or a line break refuses an https address, and a
    /// comma or second @ refuses a mailto. Null and empty text give false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/help", true)]
    [InlineData("http://127.0.0.1:5000/avatar.png?x=1", true)]
    [InlineData("HTTPS://EXAMPLE.COM", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", true)]
    [InlineData("mailto:someone@example.com?subject=Help", true)]
    [InlineData("mailto:someone", false)]
    [InlineData("mailto:", false)]
    [InlineData("mailto:a@example.com,b@example.com", false)]
    [InlineData("mailto:a@b@example.com", false)]
    [InlineData("ftp://example.com", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("https://exa mple.com", false)]
    [InlineData("https://example.com/\nnext", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_https_and_one_mailto_address_are_opened(string? url, bool accepted) =>
        Assert.Equal(accepted, UrlPolicy.TryAccept(url, out _));
}
