using System.Numerics;
using System.Text;

namespace Zelvo.Engine.Input;

/// <summary>
/// One frame's input. The pointer is the mouse standing for the finger; positions are window pixels (origin top-left).
/// Press and release are edges, so a click whose press and release fall into one frame still shows both.
/// </summary>
public sealed class InputState
{
    public Vector2 PointerPosition { get; set; }

    public bool PrimaryHeld { get; set; }

    /// <summary>The primary button went down this frame.</summary>
    public bool PrimaryPressed { get; set; }

    /// <summary>The primary button went up this frame.</summary>
    public bool PrimaryReleased { get; set; }

    public float ScrollDelta { get; set; }

    /// <summary>Characters typed this frame.</summary>
    public StringBuilder TypedText { get; } = new();

    public Key KeysPressed { get; set; }

    public bool WasPressed(Key key) => (KeysPressed & key) != 0;

    /// <summary>Clears the per-frame edges before a backend fills the next frame.</summary>
    public void BeginFrame()
    {
        PrimaryPressed = false;
        PrimaryReleased = false;
        ScrollDelta = 0;
        TypedText.Clear();
        KeysPressed = Key.None;
    }
}
