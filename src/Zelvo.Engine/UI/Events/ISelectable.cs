namespace Zelvo.Engine.UI.Events;

/// <summary>A control that becomes the selected object when pressed (buttons, text fields).</summary>
public interface ISelectable
{
    bool IsInteractable { get; }
}
