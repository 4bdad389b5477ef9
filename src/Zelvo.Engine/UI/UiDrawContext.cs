using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;

namespace Zelvo.Engine.UI;

/// <summary>What a widget needs to paint: the draw list, the canvas mapping and the inherited alpha.</summary>
public sealed class UiDrawContext
{
    private readonly Stack<float> _alpha = new();

    internal UiDrawContext(DrawList list) => List = list;

    public DrawList List { get; }

    public Canvas Canvas { get; internal set; } = null!;

    /// <summary>Product of the enclosing canvas groups' alphas.</summary>
    public float Alpha { get; private set; } = 1f;


    internal void Reset(Canvas canvas)
    {
        Canvas = canvas;
        _alpha.Clear();
        Alpha = 1f;
    }

    internal void PushAlpha(float a)
    {
        _alpha.Push(Alpha);
        Alpha *= a;
    }

    internal void PopAlpha() => Alpha = _alpha.Pop();

    /// <summary>Screen placement of a local rectangle of a rect transform: centre, size in pixels and rotation.</summary>
    public void ToScreen(RectTransform rt, Rect local, out float cx, out float cy, out float w, out float h, out float rotation)
    {
        var centre = Canvas.CanvasToScreen(rt.TransformPoint(new Vector3(local.Center, 0)));
        var scale = rt.LossyScale;
        cx = centre.X;
        cy = centre.Y;
        w = local.Width * scale.X * Canvas.Scale;
        h = local.Height * scale.Y * Canvas.Scale;
        rotation = -Angles.ToEuler(rt.Rotation).Z;
    }

    /// <summary>Screen-space bounds (top-left origin) of a rect transform, for clipping.</summary>
    public Rect ScreenBounds(RectTransform rt)
    {
        var r = rt.WorldRect;
        var tl = Canvas.CanvasToScreen(new Vector3(r.X, r.YMax, 0));
        return new Rect(tl.X, tl.Y, r.Width * Canvas.Scale, r.Height * Canvas.Scale);
    }
}
