/*
 * Checks which pointer events reach an event trigger, and in what order, by logging or counting
 * callbacks while the test bed plays taps and drags on one 300 x 300 image. The pointer keeps its
 * place between gestures, so the expected log of one gesture depends on where the last one ended.
 */
using System.Numerics;
using Zelvo.Engine.UI.Events;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Engine.Tests.UI;

public sealed class EventTriggerTests : IDisposable
{
    private readonly UiTestBed _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Entries_run_for_their_event_types_in_pointer_order()
    {
        var target = _ui.Image("Target", Vector2.Zero, new Vector2(300, 300));
        var trigger = target.GameObject.AddComponent<EventTrigger>();
        var log = new List<string>();
        // Listening to every event type makes the log show unexpected events as well as missing
        // ones.
        foreach (var type in Enum.GetValues<EventTriggerType>())
        {
            trigger.AddListener(type, _ => log.Add(type.ToString()));
        }

        _ui.Tap(Vector2.Zero);
        Assert.Equal(["PointerEnter", "PointerDown", "PointerUp", "PointerClick"], log);

        log.Clear();
        // The pointer is still over the target from the tap, so no new PointerEnter comes. The
        // first of the three moves gives both BeginDrag and Drag, and a release that ends a drag
        // gives no PointerClick.
        _ui.DragTo(Vector2.Zero, new Vector2(100, 0), steps: 3);
        _ui.Headless.PointerUp();
        Assert.Equal(["PointerDown", "BeginDrag", "Drag", "Drag", "Drag", "EndDrag", "PointerUp"], log);

        log.Clear();
        // The target reaches 150 units from the centre, so y = 600 is outside it.
        _ui.Headless.PointerMove(_ui.Screen(new Vector2(0, 600)));
        Assert.Equal(["PointerExit"], log);
    }

    [Fact]
    public void Removed_callbacks_no_longer_run()
    {
        var trigger = _ui.Image("Target", Vector2.Zero, new Vector2(300, 300)).GameObject.AddComponent<EventTrigger>();
        var clicks = 0;
        void Count(PointerEventData _) => clicks++;
        trigger.AddListener(EventTriggerType.PointerClick, Count);
        _ui.Click(Vector2.Zero);
        trigger.RemoveListener(EventTriggerType.PointerClick, Count);
        _ui.Click(Vector2.Zero);
        Assert.Equal(1, clicks);
        // Removing the callback leaves its entry in the list.
        Assert.Single(trigger.Entries);
    }
}
