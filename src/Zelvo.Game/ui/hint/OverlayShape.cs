using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;

namespace Zelvo.Game.Ui.Hint;

/// <summary>A rounded panel or backdrop of the overlay.</summary>
public sealed class OverlayShape : Graphic
{
    /// <summary>Corner radius in canvas units.</summary>
    public float Radius { get; set; }

    public override void Draw(UiDrawContext context)
    {
        context.ToScreen(RectTransform, RectTransform.LocalRect, out var cx, out var cy, out var w, out var h, out var rotation);
        context.List.Shape(DrawKind.RoundedRect, cx, cy, w, h, rotation, Radius * context.Canvas.Scale, Color.MultiplyAlpha(context.Alpha));
    }
}
