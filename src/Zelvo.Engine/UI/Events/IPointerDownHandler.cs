namespace Zelvo.Engine.UI.Events;

/// <summary>The pointer went down on this widget (or a child that does not take it).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
