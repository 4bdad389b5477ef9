namespace Zelvo.Engine.UI.Events;

/// <summary>Press and release on this widget without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
