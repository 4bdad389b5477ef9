using Zelvo.Engine.Input;

namespace Zelvo.Engine.Backend;

/// <summary>Fills the frame's input state from the window's events.</summary>
public interface IInputBackend
{
    void Poll(InputState state);
}
