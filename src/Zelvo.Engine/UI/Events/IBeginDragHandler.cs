namespace Zelvo.Engine.UI.Events;

/// <summary>A press on this widget moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
