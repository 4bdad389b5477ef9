using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Events;

namespace Zelvo.Game.Ui.Hint;

/// <summary>Runs <see cref="Clicked"/> on a click of its object's graphic.</summary>
public sealed class OverlayButton : Behaviour, IPointerClickHandler
{
    public Action? Clicked { get; set; }

    public void OnPointerClick(PointerEventData data) => Clicked?.Invoke();
}
