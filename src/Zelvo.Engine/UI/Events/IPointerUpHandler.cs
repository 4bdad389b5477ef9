namespace Zelvo.Engine.UI.Events;

/// <summary>The pointer that went down on this widget was released, wherever it is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
