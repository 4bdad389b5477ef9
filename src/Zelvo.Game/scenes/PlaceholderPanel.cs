/*
 * Draws a rounded panel and, if a caption is set, centres that text on it, with sizes scaled to
 * the canvas and colours faded by the context's alpha.
 */
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Scenes;

/// <summary>A rounded panel with one centred caption, for windows whose screens are not built yet.</summary>
internal sealed class PlaceholderPanel : Graphic
{
    public string Caption { get; set; } = "";

    public override void Draw(UiDrawContext context)
    {
        context.ToScreen(RectTransform, RectTransform.LocalRect, out var cx, out var cy, out var w, out var h, out var rot);
        var scale = context.Canvas.Scale;
        context.List.Shape(DrawKind.RoundedRect, cx, cy, w, h, rot, Sizes.PanelRadius * scale, Palette.Panel.MultiplyAlpha(context.Alpha));
        if (Caption.Length == 0) return;
        var size = Sizes.TitleFont * scale;
        // Measured at the scaled size, because text is placed by its corner: a 200 wide caption
        // centred at 500 starts at 400.
        var width = GameObject.Host.Platform.Render.Text.MeasureWidth(Caption, size);
        context.List.Text(Caption, cx - (width / 2), cy - (size / 2), size, Palette.Text.MultiplyAlpha(context.Alpha));
    }
}
