using Zelvo.Engine.Core;

namespace Zelvo.Game.App;

/// <summary>A window of the game scene and its root object.</summary>
public sealed class WindowModule
{
    public WindowName name;
    public GameObject obj = null!;
}
