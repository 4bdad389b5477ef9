/*
 * Checks that the Main screen changes between a tall and a wide arrangement when the window is
 * resized, and that going back restores the tall positions exactly. One test works with anchored
 * positions inside Main, the other with world rectangles, because it compares objects under
 * different parents. Both record the tall positions before the first resize, so that step must
 * stay first. Each test case gets its own HomeScene, while the server is shared by the class.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Theme;
using Zelvo.Game.Windows;
using L = Zelvo.Game.Theme.HomeLayout;

namespace Zelvo.Game.Tests.Home;

/// <summary>The Main screen's two arrangements on the real game scene, switched live by resizing the window.</summary>
public sealed class HomeArrangementTests : IClassFixture<RealServer>, IDisposable
{
    private static readonly string[] Parts = ["LevelPlate", "Stage", "StartButton", "ButtonGroup"];
    private readonly HomeScene _scene;

    public HomeArrangementTests(RealServer server) => _scene = new HomeScene(server.BaseUrl);

    public void Dispose() => _scene.Dispose();

    private RectTransform Part(string name) => _scene.Find("Canvas/Main/" + name).RectTransform;

    /// <summary>
    /// The arrangement follows the size during the steps, so positions read without them would
    /// still be the old ones.
    /// </summary>
    private void Resize(int width, int height)
    {
        _scene.Headless.Backend.Width = width;
        _scene.Headless.Backend.Height = height;
        _scene.Headless.Step(2);
    }

    /// <summary>
    /// Takes the anchored position as the centre: position (100, 0) with size (40, 20) gives (80,
    /// -10) to (120, 10). Boxes are comparable only between parts that share a parent and anchor.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(RectTransform r) => (r.AnchoredPosition - (r.Size / 2), r.AnchoredPosition + (r.Size / 2));

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void A_wide_window_sets_the_parts_side_by_side_and_a_tall_one_puts_them_back()
    {
        Assert.Equal(WindowName.Main, _scene.OpenWindow);
        // Taken before any resize; the last assertions compare the window at 1080 by 1920 with
        // these values.
        var tall = Parts.Select(p => Part(p).AnchoredPosition).ToArray();
        var tallTiles = Enumerable.Range(0, Part("ButtonGroup").Transform.ChildCount).Select(i => Part("ButtonGroup").Transform.GetChild(i).GameObject.RectTransform.AnchoredPosition).ToArray();

        Resize(1920, 1080);
        Assert.True(_scene.Find("Canvas/Main").GetComponent<HomeArrangement>()!.IsWide);
        Assert.Equal(L.WideMascotX, Part("Stage").AnchoredPosition.X);
        // The tiles stand right of the middle and the level plate exactly on it.
        Assert.True(Part("ButtonGroup").AnchoredPosition.X > 0 && Part("LevelPlate").AnchoredPosition.X == 0);
        // Mascot, plate, start and tiles: no two overlap, and all of them fit the window's height.
        var boxes = Parts.Select(p => Box(Part(p))).ToArray();
        for (var i = 0; i < boxes.Length; i++)
        {
            // Starting j after i tests each pair once: four parts make six pairs.
            for (var j = i + 1; j < boxes.Length; j++) Assert.False(Overlap(boxes[i], boxes[j]), Parts[i] + " overlaps " + Parts[j]);
            // Positions count from the screen's middle, so -960 and 960 are the edges of a height
            // of 1920; SideTop keeps the upper part free for the header.
            Assert.True(boxes[i].Min.Y > -960 && boxes[i].Max.Y < 960 - L.SideTop, Parts[i] + " leaves the screen or meets the header");
        }
        // Tiles in one row share the same Y, so the number of distinct Y values is the number of
        // rows.
        var rows = Enumerable.Range(0, Part("ButtonGroup").Transform.ChildCount)
            .Select(i => Part("ButtonGroup").Transform.GetChild(i).GameObject.RectTransform.AnchoredPosition.Y).Distinct().Count();
        Assert.Equal(2, rows);

        Resize(1080, 1920);
        Assert.Equal(tall, Parts.Select(p => Part(p).AnchoredPosition).ToArray());
        // Compared tile by tile, so tiles that swapped places would fail too.
        Assert.Equal(tallTiles, Enumerable.Range(0, tallTiles.Length).Select(i => Part("ButtonGroup").Transform.GetChild(i).GameObject.RectTransform.AnchoredPosition).ToArray());
    }

    /// <summary>
    /// The order matters: the position checks use index 0 for the left corner, 1 for the wheel and
    /// 2 for the chest, both on the right.
    /// </summary>
    private static readonly string[] SideButtons = ["HomeOnly/FaceBookButton", "TurntableButton", "HomeOnly/TreasureChestButton"];

    /// <summary>
    /// The side buttons hang under PlayerFund and the row under Main, so only world rectangles can
    /// be compared between them.
    /// </summary>
    private Engine.Core.Rect World(string path) => _scene.Find(path).RectTransform.WorldRect;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    [InlineData(1100, 1000)]
    public void In_a_wide_window_the_row_is_centred_below_the_header_and_the_side_buttons_stand_in_its_corners(int width, int height)
    {
        var tallSide = SideButtons.Select(b => _scene.Find("Canvas/PlayerFund/" + b).RectTransform.AnchoredPosition).ToArray();
        Resize(width, height);
        var view = World("Canvas");
        var header = World("Canvas/PlayerFund/Bar");
        var parts = Parts.Select(p => World("Canvas/Main/" + p)).ToArray();
        // The smallest rectangle around all four parts, treated as one row from here on.
        var row = Engine.Core.Rect.FromMinMax(
            new Vector2(parts.Min(r => r.X), parts.Min(r => r.Y)), new Vector2(parts.Max(r => r.XMax), parts.Max(r => r.YMax)));
        // The row's middle is the middle of the height under the header, within a step of the spacing scale.
        var below = (view.Y + header.Y) / 2;
        // The middle lies between the window's bottom edge and the header's bottom edge: with 0
        // and 900 it would be 450.
        Assert.True(MathF.Abs(row.Center.Y - below) <= 48, $"the row's middle {row.Center.Y} is not the middle {below} under the header");
        Assert.True(MathF.Abs(row.Center.X - view.Center.X) <= 48, $"the row {row} is not centred in {view}");

        var side = SideButtons.Select(b => (Name: b, Rect: World("Canvas/PlayerFund/" + b))).ToArray();
        foreach (var (name, rect) in side)
        {
            Assert.True(rect.X >= view.X && rect.XMax <= view.XMax && rect.YMax <= header.Y + 0.5f, $"{name} {rect} leaves the window or meets the header");
            // Right under the strip, in the corners beside the row rather than over it.
            Assert.True(header.Y - rect.YMax <= L.SideTop - Sizes.HeaderHeight + 1, $"{name} {rect} floats away from the header {header}");
            // One of three is enough: wholly left of the row, wholly right of it, or above it.
            Assert.True(rect.XMax <= row.X || rect.X >= row.XMax || rect.Y >= row.YMax, $"{name} {rect} stands over the row {row}");
        }
        Assert.True(side[0].Rect.XMax < view.Center.X && side[1].Rect.X > view.Center.X && side[2].Rect.X > view.Center.X);
        // Both stand in the right corner, the chest to the left of the wheel; touching edges are
        // allowed.
        Assert.True(side[2].Rect.XMax <= side[1].Rect.X, "the chest overlaps the wheel");

        // Back in a tall window the side buttons return to their column.
        Resize(1080, 1920);
        Assert.Equal(tallSide, SideButtons.Select(b => _scene.Find("Canvas/PlayerFund/" + b).RectTransform.AnchoredPosition).ToArray());
    }
}
