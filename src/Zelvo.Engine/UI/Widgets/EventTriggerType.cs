/*
 * Selects which pointer event an EventTrigger entry's callbacks run for.
 */
namespace Zelvo.Engine.UI.Widgets;

public enum EventTriggerType
{
    PointerDown,
    PointerUp,
    PointerClick,
    BeginDrag,
    Drag,
    EndDrag,
    PointerEnter,
    PointerExit,
}
