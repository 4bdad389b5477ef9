using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Events;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>
/// Runs callbacks for pointer events on its object. It takes every kind of event it handles, drags included, so an
/// enclosing scroll view does not scroll from a drag that starts on it.
/// </summary>
public sealed class EventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    public List<EventTriggerEntry> Entries { get; } = [];

    /// <summary>Adds a callback for an event type, creating its entry on first use.</summary>
    public void AddListener(EventTriggerType type, Action<PointerEventData> callback) => Entry(type).Callback.AddListener(callback);

    public void RemoveListener(EventTriggerType type, Action<PointerEventData> callback)
    {
        foreach (var entry in Entries)
        {
            if (entry.EventType == type) entry.Callback.RemoveListener(callback);
        }
    }

    public void OnPointerDown(PointerEventData data) => Run(EventTriggerType.PointerDown, data);

    public void OnPointerUp(PointerEventData data) => Run(EventTriggerType.PointerUp, data);

    public void OnPointerClick(PointerEventData data) => Run(EventTriggerType.PointerClick, data);

    public void OnBeginDrag(PointerEventData data) => Run(EventTriggerType.BeginDrag, data);

    public void OnDrag(PointerEventData data) => Run(EventTriggerType.Drag, data);

    public void OnEndDrag(PointerEventData data) => Run(EventTriggerType.EndDrag, data);

    public void OnPointerEnter(PointerEventData data) => Run(EventTriggerType.PointerEnter, data);

    public void OnPointerExit(PointerEventData data) => Run(EventTriggerType.PointerExit, data);

    private EventTriggerEntry Entry(EventTriggerType type)
    {
        foreach (var entry in Entries)
        {
            if (entry.EventType == type) return entry;
        }
        var created = new EventTriggerEntry(type);
        Entries.Add(created);
        return created;
    }

    private void Run(EventTriggerType type, PointerEventData data)
    {
        if (!IsActiveAndEnabled) return;
        for (var i = 0; i < Entries.Count; i++)
        {
            if (Entries[i].EventType == type) Entries[i].Callback.Invoke(data);
        }
    }
}
