using Zelvo.Engine.Input;

namespace Zelvo.Engine.UI.Events;

/// <summary>The selected control receives the frame's typing.</summary>
public interface IKeyboardHandler
{
    void OnKeyboard(InputState input);
}
