using Zelvo.Engine.UI.Events;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>The callbacks an <see cref="EventTrigger"/> runs for one kind of pointer event.</summary>
public sealed class EventTriggerEntry(EventTriggerType eventType)
{
    public EventTriggerType EventType { get; } = eventType;

    public UiEvent<PointerEventData> Callback { get; } = new();
}
