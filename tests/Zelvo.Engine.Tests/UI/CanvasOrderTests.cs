/*
 * Checks that sorting order, not creation order, decides which of two full-screen canvases is
 * painted on top and receives a tap.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Engine.Tests.UI;

public sealed class CanvasOrderTests : IDisposable
{
    private readonly HeadlessHost _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Stretching the button over its canvas makes both buttons cover the tapped point, so only the
    /// order of the canvases decides which one gets the click.
    /// </summary>
    private Button FullScreenButton(string name, int sortingOrder, Color color)
    {
        var root = GameObject.Ui(name);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        var go = GameObject.Ui(name + "Button", root.Transform);
        go.RectTransform.Stretch();
        go.AddComponent<Image>().Color = color;
        return go.AddComponent<Button>();
    }

    [Fact]
    public void A_higher_sorting_order_paints_last_and_takes_the_pointer_whatever_the_creation_order()
    {
        // The overlay is created first, so ordering by creation would put the game canvas on top
        // and fail both checks.
        var overlay = FullScreenButton("Overlay", 100, Color.Black);
        var game = FullScreenButton("Game", 0, Color.White);
        var clicks = new List<string>();
        overlay.OnClick.AddListener(() => clicks.Add("overlay"));
        game.OnClick.AddListener(() => clicks.Add("game"));
        _h.Step();
        _h.Tap(new Vector2(270, 480));
        Assert.Equal(["overlay"], clicks);
        // Commands are recorded in paint order, so the last rounded rectangle is the top-most one.
        var shapes = _h.Backend.LastFrame.Where(c => c.Kind == DrawKind.RoundedRect).ToList();
        Assert.Equal(Color.Black, shapes[^1].Color);
    }
}
