using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;

namespace Zelvo.Engine.World;

/// <summary>A straight line between two points (world space, or local to the object) with a width and a colour gradient.</summary>
public sealed class LineRenderer : WorldRenderer
{
    public Vector3 StartPoint { get; set; }

    public Vector3 EndPoint { get; set; }

    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public void SetPosition(int index, Vector3 p)
    {
        if (index == 0) StartPoint = p;
        else EndPoint = p;
    }

    public override void Draw(DrawList list, in WorldView view)
    {
        var a = UseWorldSpace ? StartPoint : Transform.TransformPoint(StartPoint);
        var b = UseWorldSpace ? EndPoint : Transform.TransformPoint(EndPoint);
        var sa = view.ToScreen(a);
        var sb = view.ToScreen(b);
        list.Line(sa.X, sa.Y, sb.X, sb.Y, Width * view.PixelsPerUnit, StartColor, EndColor);
    }
}
