namespace Zelvo.Engine.UI.Events;

/// <summary>The pointer left this widget.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}
