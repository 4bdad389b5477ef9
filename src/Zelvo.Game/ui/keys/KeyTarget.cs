using Zelvo.Engine.Core;

namespace Zelvo.Game.Ui;

/// <summary>
/// Marks a button that a key presses (see <see cref="Windows.WindowKeys"/>): the layer's close or main button, a letter
/// shortcut (its badge drawn by the kit), or a control that focus skips. The kit's makers add it.
/// </summary>
public sealed class KeyTarget : Component
{
    public KeyRole Role;

    /// <summary>The typed character that presses this button while its layer is on top, in lower case; none when '\0'.</summary>
    public char Shortcut;

    /// <summary>Tab and the arrows pass over it (a full-window tap area).</summary>
    public bool Skip;
}
