using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Tweens;

namespace Zelvo.Engine.UI;

/// <summary>A widget that paints inside its rect transform and can catch the pointer.</summary>
public abstract class Graphic : Behaviour, IColorTarget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies <see cref="Color"/>; controls set it for their pressed and disabled looks.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this widget.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform => GameObject.RectTransform;

    /// <summary>The colour to paint with: colour, tint and the enclosing groups' alpha.</summary>
    protected Color PaintColor(UiDrawContext context) => (Color * Tint).MultiplyAlpha(context.Alpha);

    /// <summary>Adds this widget's drawing to the frame.</summary>
    public abstract void Draw(UiDrawContext context);

    /// <summary>True when the canvas point is on this widget; rect bounds by default.</summary>
    public virtual bool Raycast(Vector2 canvasPoint) => RectTransform.ContainsWorldPoint(canvasPoint);
}
