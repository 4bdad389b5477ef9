/*
 * Plays pointer input against a button and checks clicks, pressed look, listeners and selection.
 * The test bed places controls in canvas coordinates, and Screen turns such a point into the
 * pointer position the headless host expects. Buttons made by the bed add their name to _clicks,
 * so the list shows which clicks arrived and how often.
 */
using System.Numerics;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Engine.Tests.UI;

public sealed class ButtonTests : IDisposable
{
    private readonly UiTestBed _ui = new();
    private readonly List<string> _clicks = [];

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Press_and_release_in_one_frame_clicks_once()
    {
        _ui.Button("Play", Vector2.Zero, new Vector2(400, 120), _clicks);
        _ui.Click(Vector2.Zero);
        Assert.Equal(["Play"], _clicks);
        // More frames without input must not repeat the click.
        _ui.Headless.Step(3);
        Assert.Single(_clicks);
    }

    [Fact]
    public void Release_outside_the_button_does_not_click()
    {
        _ui.Button("Play", Vector2.Zero, new Vector2(400, 120), _clicks);
        _ui.Headless.PointerDown(_ui.Screen(Vector2.Zero));
        // The button reaches 60 above its centre, so y = 400 is well outside when the pointer is
        // released.
        _ui.Headless.PointerMove(_ui.Screen(new Vector2(0, 400)));
        _ui.Headless.PointerUp();
        Assert.Empty(_clicks);
    }

    [Fact]
    public void Tap_near_the_edge_clicks_although_the_pressed_button_shrank_away_from_the_finger()
    {
        var button = _ui.Button("Play", Vector2.Zero, new Vector2(400, 120), _clicks);
        // The button spans 200 to each side, and pressing scales it to 0.95, or 190. A press at
        // 198 is inside before the shrink and outside after it, so the release can't be judged by
        // the shrunken rectangle alone.
        var nearEdge = new Vector2(198, 0);
        _ui.Headless.PointerDown(_ui.Screen(nearEdge));
        Assert.False(button.GameObject.RectTransform.ContainsWorldPoint(nearEdge));
        _ui.Headless.PointerUp();
        Assert.Equal(["Play"], _clicks);
    }

    [Fact]
    public void Pressed_look_shrinks_and_tints_until_release()
    {
        var button = _ui.Button("Play", Vector2.Zero, new Vector2(400, 120), _clicks);
        var image = button.GetComponent<Image>()!;
        _ui.Headless.PointerDown(_ui.Screen(Vector2.Zero));
        Assert.Equal(0.95f, button.Transform.LocalScale.X, 3);
        Assert.Equal(button.Colors.Pressed, image.Tint);
        var shape = _ui.Drawn(DrawKind.RoundedRect).Single();
        // The drawn shape shrinks with the transform: 400 * 0.95 * 0.5 = 190.
        Assert.Equal(400 * 0.95f * 0.5f, shape.Width, 2);
        Assert.Equal(0.78f, shape.Color.R, 2);
        _ui.Headless.PointerUp();
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.Equal(button.Colors.Normal, image.Tint);
    }

    [Fact]
    public void Removed_listeners_are_not_called_and_a_failing_listener_does_not_stop_the_others()
    {
        var button = _ui.Button("Play", Vector2.Zero, new Vector2(400, 120), _clicks);
        // Added before the counting listener, so the exception comes first and the later one must
        // still be called.
        button.OnClick.AddListener(() => throw new InvalidOperationException("boom"));
        var later = 0;
        button.OnClick.AddListener(() => later++);
        _ui.Click(Vector2.Zero);
        Assert.Equal(["Play"], _clicks);
        Assert.Equal(1, later);

        // This also removes the listener that fills _clicks, so the second click leaves both
        // records unchanged.
        button.OnClick.RemoveAllListeners();
        _ui.Click(Vector2.Zero);
        Assert.Single(_clicks);
        Assert.Equal(1, later);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    [Fact]
    public void Non_interactable_button_does_not_click_and_shows_the_disabled_tint()
    {
        var button = _ui.Button("Play", Vector2.Zero, new Vector2(400, 120), _clicks);
        button.Interactable = false;
        _ui.Click(Vector2.Zero);
        Assert.Empty(_clicks);
        Assert.Equal(button.Colors.Disabled, button.GetComponent<Image>()!.Tint);
        // The scale stays at 1, so a disabled button isn't left in its pressed look.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
    }

    [Fact]
    public void Pressing_a_button_selects_it_and_pressing_empty_space_or_a_plain_image_deselects()
    {
        _ui.Button("Play", new Vector2(0, 300), new Vector2(400, 120), _clicks);
        // The image takes no selection of its own; tapping it clears the current one, just as
        // empty space does.
        _ui.Image("Backdrop", new Vector2(0, -300), new Vector2(400, 120));

        _ui.Tap(new Vector2(0, 300));
        Assert.True(_ui.IsAnyControlSelected);
        _ui.Tap(new Vector2(0, -300));
        Assert.False(_ui.IsAnyControlSelected);

        // Selects again first, so the next tap has a selection to clear.
        _ui.Tap(new Vector2(0, 300));
        Assert.True(_ui.IsAnyControlSelected);
        // Above both controls: the button ends at y = 360.
        _ui.Tap(new Vector2(0, 700));
        Assert.False(_ui.IsAnyControlSelected);
    }

    [Fact]
    public void A_disabled_button_is_not_selected()
    {
        var button = _ui.Button("Play", Vector2.Zero, new Vector2(400, 120), _clicks);
        button.Interactable = false;
        _ui.Tap(Vector2.Zero);
        Assert.False(_ui.IsAnyControlSelected);
    }
}
