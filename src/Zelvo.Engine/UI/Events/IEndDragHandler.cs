namespace Zelvo.Engine.UI.Events;

/// <summary>The drag that began on this widget ended.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}
