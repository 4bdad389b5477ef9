using Zelvo.Engine.Core;
using Zelvo.Game.App;

namespace Zelvo.Game.Windows;

/// <summary>A window of the game scene and its root object.</summary>
public sealed class WindowModule
{
    public WindowName name;
    public GameObject obj = null!;
}
