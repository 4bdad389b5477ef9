using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>
    /// A numbered step "name": an accent disc with <paramref name="mark"/> (a number, a key) and a wrapping "Text"
    /// beside it on a light plate. Rows of it make the "How to play" list.
    /// </summary>
    public static Text StepRow(Transform parent, string name, Vector2 size, Vector2 position, UiText mark, UiText text)
    {
        var row = Panel(parent, name, size, position, Palette.Background, Sizes.TileRadius);
        row.GetComponent<Image>()!.RaycastTarget = false;
        var disc = Sizes.IconSize + Sizes.Step;
        var left = -size.X / 2;
        Badge(row.Transform, "Mark", new Vector2(disc, disc), new Vector2(left + Sizes.Gap + (disc / 2), 0), Palette.Accent, mark, Engine.Rendering.Color.White, Sizes.CaptionFont);
        var textLeft = left + Sizes.Gap + disc + Sizes.Gap;
        var textWidth = (size.X / 2) - Sizes.Gap - textLeft;
        return TextBlock(row.Transform, "Text", text, Sizes.CaptionFont, Palette.Text, new Vector2(textWidth, size.Y - Sizes.Step), new Vector2(textLeft + (textWidth / 2), 0), Alignment.MiddleLeft);
    }
}
