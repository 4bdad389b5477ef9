/*
 * Measures the cash-out and account pages at several window sizes and checks that their parts stay
 * below the header, inside the window and in one centred column. The pages are not opened: each is
 * looked up under the canvas and Collect gathers the rectangles of its parts. The test framework
 * builds a new instance for each size, so every case gets its own HomeScene while the server is
 * shared by the class.
 */
using Zelvo.Engine.Core;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Home;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Tests.Cashout;

/// <summary>
/// The full-screen pages keep one centred column of the reference width under the header in every window shape:
/// a wide window neither stretches them nor leaves their content in a corner.
/// </summary>
public sealed class PageColumnTests : IClassFixture<RealServer>, IDisposable
{
    /// <summary>
    /// Names of objects directly under the canvas; a page is judged only if it is listed here.
    /// </summary>
    private static readonly string[] Pages = ["Account", "ContactUs", "Wallet", "Withdraw", "PayPal", "WeChat", "EMS", "Octopus", "CoinsExchange"];
    private readonly HomeScene _scene;

    public PageColumnTests(RealServer server) => _scene = new HomeScene(server.BaseUrl);

    public void Dispose() => _scene.Dispose();

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(2560, 1080)]
    [InlineData(540, 960)]
    public void Every_page_is_a_centred_column_under_the_header(int width, int height)
    {
        _scene.Headless.Backend.Width = width;
        _scene.Headless.Backend.Height = height;
        // The new size takes effect in the steps, so the rectangles must not be read before them.
        _scene.Headless.Step(2);
        var view = _scene.Find("Canvas").RectTransform.WorldRect;
        var header = _scene.Find("Canvas/PlayerFund/Bar").RectTransform.WorldRect;
        foreach (var page in Pages)
        {
            var parts = new List<(string Name, Rect Rect)>();
            Collect(_scene.Find("Canvas/" + page).Transform, view, parts, 2);
            // Guards the checks below: an empty list would make Min throw, and one or two parts
            // would say little about a column.
            Assert.True(parts.Count >= 3, page + " has too few parts to judge");
            foreach (var (name, rect) in parts)
            {
                // Y grows upwards, so YMax is a part's top edge and header.Y the header's bottom
                // edge. Half a unit is allowed for rounding.
                Assert.True(rect.YMax <= header.Y + 0.5f && rect.Y >= view.Y - 0.5f, $"{page}/{name} {rect} meets the header {header} or leaves the window {view}");
                Assert.True(rect.X >= view.X - 0.5f && rect.XMax <= view.XMax + 0.5f, $"{page}/{name} {rect} leaves the window {view}");
            }
            var left = parts.Min(p => p.Rect.X);
            var right = parts.Max(p => p.Rect.XMax);
            Assert.True(right - left <= HomeLayout.ColumnWidth + 0.5f, $"{page} spreads over {right - left} units");
            Assert.True(MathF.Abs(((left + right) / 2) - view.Center.X) <= 1, $"{page}'s column {left}..{right} is off the middle of {view}");
        }
    }

    // A part as wide as the window (the background, an overlay's frame) is a frame: its own parts are judged.
    private static void Collect(Transform parent, Rect view, List<(string, Rect)> parts, int depth)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (!child.ActiveSelf) continue;
            var rect = child.RectTransform.WorldRect;
            if (rect.Width >= view.Width - 1)
            {
                // Starting at depth 2, window-wide frames are opened two levels deep; one nested
                // deeper is skipped without being judged.
                if (depth > 0) Collect(child.Transform, view, parts, depth - 1);
                continue;
            }
            parts.Add((child.Name, rect));
        }
    }
}
