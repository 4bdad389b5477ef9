using Zelvo.Engine.UI;

namespace Zelvo.Game.Ui.Hint;

/// <summary>One centred line of text for the overlay.</summary>
public sealed class OverlayLabel : Graphic
{
    public string Value { get; set; } = "";

    public float FontSize { get; set; } = 40;

    public override void Draw(UiDrawContext context)
    {
        if (Value.Length == 0) return;
        context.ToScreen(RectTransform, RectTransform.LocalRect, out var cx, out var cy, out _, out _, out _);
        var size = FontSize * context.Canvas.Scale;
        // Text is placed by its top-left corner: centre it roughly on the rectangle.
        context.List.Text(Value, cx - (Value.Length * size * 0.3f), cy - (size / 2), size, Color.MultiplyAlpha(context.Alpha));
    }
}
