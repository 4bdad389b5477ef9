/*
 * Checks how a scroll view moves its content in answer to drags, flings, the wheel, presses and
 * values set from code. The constructor builds a masked view over a taller content with one button
 * in it, and tests read the content's offset through Y. An offset of 0 shows the top and 1200 the
 * bottom; a negative one means the content is pulled down past its top. DragTo leaves the pointer
 * down, so a test calls PointerUp itself to start the movement that follows a release.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Engine.Tests.UI;

public sealed class ScrollRectTests : IDisposable
{
    // A 600 x 800 view at the canvas centre over a 600 x 2000 content: 1200 units can be scrolled.
    private readonly UiTestBed _ui = new();
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;
    private readonly List<string> _clicks = [];

    public ScrollRectTests()
    {
        var view = _ui.Image("Scroll", Vector2.Zero, new Vector2(600, 800));
        view.GameObject.AddComponent<RectMask>();
        _scroll = view.GameObject.AddComponent<ScrollRect>();
        _scroll.Horizontal = false;
        var content = _ui.Image("Content", Vector2.Zero, new Vector2(600, 2000), view.Transform);
        _content = content.RectTransform;
        // Anchoring the content to the top centre of the view makes its anchored y 0 at the top
        // and larger as the list scrolls down.
        _content.Place(new Vector2(0.5f, 1), new Vector2(600, 2000), Vector2.Zero);
        _scroll.Content = _content;
        // Content centre is at y = -600 on the canvas: the row sits at y = 200, inside the view.
        _ui.Button("Row", new Vector2(0, 800), new Vector2(500, 120), _clicks, content.Transform);
        _ui.Headless.Step();
    }

    public void Dispose() => _ui.Dispose();

    private float Y => _content.AnchoredPosition.Y;

    [Fact]
    public void Pulled_past_the_top_it_stretches_less_than_the_drag_and_springs_back_after_release()
    {
        // A drag of 300 units past the end has to move the content by clearly less than 300, but
        // still visibly.
        _ui.DragTo(new Vector2(0, 0), new Vector2(0, -300));
        Assert.InRange(Y, -299, -50);
        _ui.Headless.PointerUp();

        var previous = Y;
        for (var i = 0; i < 6; i++)
        {
            _ui.Headless.Step();
            // On the way back the offset may only rise towards 0 and must not swing past it; the
            // small margin allows for rounding.
            Assert.True(Y >= previous && Y <= 0.001f, $"frame {i}: {Y} after {previous}");
            previous = Y;
        }
        _ui.Headless.RunFor(0.5);
        Assert.Equal(0, Y, 2);
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
    }

    [Fact]
    public void A_fling_keeps_moving_after_release_then_stops_within_bounds()
    {
        // Five steps over 300 units move the pointer 60 units a frame, which leaves enough speed
        // at release for a fling.
        _ui.DragTo(new Vector2(0, -200), new Vector2(0, 100), steps: 5);
        _ui.Headless.PointerUp();
        var released = Y;
        Assert.True(_scroll.Velocity.Y > 500);
        _ui.Headless.Step(5);
        Assert.True(Y > released + 100);

        // RunUntil gives false if the time runs out, so this also fails a fling that does not come
        // to rest within 10 seconds.
        Assert.True(_ui.Headless.RunUntil(() => _scroll.Velocity == Vector2.Zero, maxSeconds: 10));
        _ui.Headless.RunFor(1);
        var settled = Y;
        Assert.InRange(settled, 0, 1200.01f);
        _ui.Headless.RunFor(1);
        // The exact comparison rules out even a slow creep after the list has stopped.
        Assert.Equal(settled, Y);
    }

    [Fact]
    public void A_press_on_a_button_that_turns_into_a_drag_scrolls_instead_of_clicking()
    {
        var row = _ui.Headless.Find("Canvas/Scroll/Content/Row")!;
        var start = row.RectTransform.WorldRect.Center;
        _ui.DragTo(start, start + new Vector2(0, 200));
        // The row is back at full scale while the pointer is still down, so the drag has already
        // cancelled its pressed look.
        Assert.Equal(Vector3.One, row.Transform.LocalScale);
        _ui.Headless.PointerUp();
        Assert.Empty(_clicks);
        Assert.True(Y > 150);

        // Speed left from the drag would move the row away from the centre read on the next line,
        // so it is cleared before the tap.
        _scroll.StopMovement();
        _ui.Tap(row.RectTransform.WorldRect.Center);
        Assert.Equal(["Row"], _clicks);
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_and_stops_at_the_ends()
    {
        // The wheel acts on what is under the pointer, so the pointer is put over the view first.
        _ui.Backend.MoveTo(_ui.Screen(Vector2.Zero));
        _ui.Backend.Scroll(-1);
        _ui.Headless.Step();
        Assert.Equal(_scroll.ScrollSensitivity, Y, 2);

        // Three steps up from an offset of one step would end above the top, so the offset stops
        // at 0. The wheel does not stretch the view as a drag does.
        _ui.Backend.Scroll(3);
        _ui.Headless.Step();
        Assert.Equal(0, Y, 2);

        _ui.Backend.Scroll(-100);
        _ui.Headless.Step();
        Assert.Equal(1200, Y, 2);
    }

    /// <summary>
    /// The offset is (1 - normalized) x 1200, so 0.25 gives 900. It is applied at once, without a
    /// frame in between.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1200f)]
    [InlineData(0.25f, 900f)]
    public void Normalized_position_maps_one_to_the_top_and_zero_to_the_bottom(float normalized, float contentY)
    {
        Assert.Equal(1f, _scroll.VerticalNormalizedPosition, 3);
        _scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(contentY, Y, 1);
        Assert.Equal(normalized, _scroll.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void A_clamped_view_does_not_move_past_its_ends()
    {
        _scroll.MovementType = MovementType.Clamped;
        // The same drag stretches the default view, but here the offset stays at 0 even while the
        // pointer is held.
        _ui.DragTo(new Vector2(0, 0), new Vector2(0, -300));
        Assert.Equal(0, Y, 2);
        _ui.Headless.PointerUp();
        Assert.Equal(0, Y, 2);
    }

    [Fact]
    public void A_press_on_a_coasting_list_stops_it()
    {
        // Setting the velocity directly starts the list coasting without a drag.
        _scroll.Velocity = new Vector2(0, 2000);
        _ui.Headless.Step(3);
        Assert.NotEqual(Vector2.Zero, _scroll.Velocity);
        // The press alone clears the velocity, before any release, and the list stays still while
        // the pointer is held.
        _ui.Headless.PointerDown(_ui.Screen(new Vector2(0, -300)));
        Assert.Equal(Vector2.Zero, _scroll.Velocity);
        var held = Y;
        _ui.Headless.Step(5);
        Assert.Equal(held, Y);
    }
}
