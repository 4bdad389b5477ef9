using Zelvo.Engine.Core;

namespace Zelvo.Game.Ui;

/// <summary>Marks a button that a key presses (see <see cref="App.WindowKeys"/>); the kit's makers add it.</summary>
public sealed class KeyTarget : Component
{
    public KeyRole Role;
}
