namespace Zelvo.Engine.UI.Events;

/// <summary>The mouse wheel turned over this widget.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
