namespace Zelvo.Engine.UI.Events;

/// <summary>The pointer moved during a drag that began on this widget.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
