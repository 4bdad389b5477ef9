/*
 * Checks which widget receives a click when several overlap, and how groups and masks change that.
 * Buttons add their names to one shared click list, so a test reads both who was clicked and in
 * what order. Later siblings lie above earlier ones, which is why the creation order of the
 * buttons matters in these tests. The list is not cleared between clicks, so later expectations
 * include earlier names.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Engine.Tests.UI;

public sealed class HitTestingTests : IDisposable
{
    private readonly UiTestBed _ui = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void The_top_most_widget_takes_the_click()
    {
        // "Below" spans x from -200 to 200 and "Above" from -100 to 300. They overlap at x = 50,
        // while x = -180 belongs to "Below" alone.
        _ui.Button("Below", Vector2.Zero, new Vector2(400, 400), _clicks);
        _ui.Button("Above", new Vector2(100, 0), new Vector2(400, 400), _clicks);
        _ui.Click(new Vector2(50, 0));
        _ui.Click(new Vector2(-180, 0));
        Assert.Equal(["Above", "Below"], _clicks);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_clicks_through_to_what_is_below()
    {
        _ui.Button("Below", Vector2.Zero, new Vector2(400, 400), _clicks);
        var overlay = _ui.Button("Overlay", Vector2.Zero, new Vector2(800, 800), _clicks);
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        _ui.Click(Vector2.Zero);
        Assert.Equal(["Below"], _clicks);

        // The flag is read again for the next click, so the same overlay now takes it; "Below" in
        // the list is left from the first click.
        group.BlocksRaycasts = true;
        _ui.Click(Vector2.Zero);
        Assert.Equal(["Below", "Overlay"], _clicks);
    }

    [Fact]
    public void A_non_interactable_group_stops_the_clicks_of_buttons_inside_it_and_catches_the_press()
    {
        // The empty list proves two things: "Inside" ignores the click, and the press does not
        // fall through to "Below", which lies under the same point.
        _ui.Button("Below", Vector2.Zero, new Vector2(400, 400), _clicks);
        var panel = GameObject.Ui("Panel", _ui.Root.Transform);
        panel.RectTransform.Stretch();
        var group = panel.AddComponent<CanvasGroup>();
        group.Interactable = false;
        var inside = _ui.Button("Inside", Vector2.Zero, new Vector2(200, 200), _clicks, panel.Transform);
        _ui.Click(Vector2.Zero);
        Assert.Empty(_clicks);
        // The disabled tint is checked after a further frame, once the button has had a chance to
        // take its new state.
        _ui.Headless.Step();
        Assert.Equal(inside.Colors.Disabled, inside.GetComponent<Image>()!.Tint);

        group.Interactable = true;
        _ui.Click(Vector2.Zero);
        Assert.Equal(["Inside"], _clicks);
    }

    [Fact]
    public void A_rect_mask_clips_its_children_and_blocks_the_parts_outside_it()
    {
        _ui.Button("Below", new Vector2(0, 300), new Vector2(400, 200), _clicks);
        var viewport = GameObject.Ui("Viewport", _ui.Root.Transform);
        viewport.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(400, 400), Vector2.Zero);
        viewport.AddComponent<RectMask>();
        // Reaches from y = -100 to y = 500: its top part sticks out of the mask over "Below".
        _ui.Button("Child", new Vector2(0, 200), new Vector2(200, 600), _clicks, viewport.Transform);

        // At y = 300 the child is on top but outside the mask, which ends at y = 200, so "Below"
        // gets the click. At y = 100 the child is inside the mask and takes it.
        _ui.Click(new Vector2(0, 300));
        _ui.Click(new Vector2(0, 100));
        Assert.Equal(["Below", "Child"], _clicks);

        var kinds = _ui.Backend.LastFrame.Select(c => c.Kind).ToList();
        var push = kinds.IndexOf(DrawKind.PushClip);
        // "Below" is painted before the mask opens, so the push cannot be the first command. The
        // viewport has no image of its own, so the child's shape follows the push directly.
        Assert.True(push > 0);
        Assert.Equal(DrawKind.RoundedRect, kinds[push + 1]);
        Assert.Equal(DrawKind.PopClip, kinds[push + 2]);
        var clip = _ui.Backend.LastFrame[push];
        // A clip is given by its top-left corner, and 400 canvas units are 200 window pixels.
        var topLeft = _ui.Screen(new Vector2(-200, 200));
        Assert.Equal((topLeft.X, topLeft.Y, 200f, 200f), (clip.X, clip.Y, clip.Width, clip.Height));
    }
}
