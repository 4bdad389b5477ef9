/*
 * Builds a small scene with a camera, a canvas and one centred title card. Build creates the
 * objects parent first, since the title is placed under the canvas's transform. TitleGraphic then
 * paints the card and its text each time Draw is called, from the title's own rectangle.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.World;

namespace Zelvo.Game.App;

/// <summary>A temporary first screen: the game's name in Latin and Chinese.</summary>
internal static class PlaceholderScene
{
    public static void Build(GameHost host)
    {
        var cameraObject = new GameObject(host, "Main Camera", null, false);
        cameraObject.AddComponent<Camera>().Background = Color.FromHex("#F4EFE6");
        var canvas = new GameObject(host, "Canvas", null, true);
        canvas.AddComponent<Canvas>();
        var title = new GameObject(host, "Title", canvas.Transform, true);
        title.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900, 300), Vector2.Zero);
        title.AddComponent<TitleGraphic>();
    }

    private sealed class TitleGraphic : Graphic
    {
        public override void Draw(UiDrawContext context)
        {
            context.ToScreen(RectTransform, RectTransform.LocalRect, out var cx, out var cy, out var w, out var h, out var rot);
            // Corner radius and font size are design units, so they are multiplied by the canvas
            // scale to match the screen coordinates from ToScreen. At scale 1 with a width of 900,
            // the text starts at cx - 410 and cy - 36.
            context.List.Shape(DrawKind.RoundedRect, cx, cy, w, h, rot, 48 * context.Canvas.Scale, Color.White);
            var size = 72 * context.Canvas.Scale;
            context.List.Text("Zelvo 一笔画", cx - (w / 2) + (40 * context.Canvas.Scale), cy - (size / 2), size, Color.FromHex("#2B2D42"));
        }
    }
}
