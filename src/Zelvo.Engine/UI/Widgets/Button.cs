using Zelvo.Engine.UI.Events;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>A control that raises <see cref="OnClick"/> when pressed and released on it without a drag.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable) OnClick.Invoke();
    }
}
