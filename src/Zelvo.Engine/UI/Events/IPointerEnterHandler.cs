namespace Zelvo.Engine.UI.Events;

/// <summary>The pointer moved onto this widget.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}
