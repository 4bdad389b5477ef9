using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;

namespace Zelvo.Engine.World;

/// <summary>Base of what the camera paints; lower <see cref="SortingOrder"/> paints first, ties in enabling order.</summary>
public abstract class WorldRenderer : Behaviour
{
    internal long Sequence;

    public int SortingOrder { get; set; }

    public abstract void Draw(DrawList list, in WorldView view);

    protected internal override void OnEnable() => GameObject.Host.WorldRenderers.Add(this);

    protected internal override void OnDisable() => GameObject.Host.WorldRenderers.Remove(this);
}
