using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Game.App;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Ui.Settings;

/// <summary>The desktop keys in "How to play": a heading and one wrapped line per key group, top to bottom.</summary>
public static class KeyListBuilder
{
    public const float LineHeight = 96;
    public const float Width = 760;

    /// <summary>Adds the list with its heading centred at <paramref name="top"/>; returns the height it takes.</summary>
    public static float Build(Transform parent, float top)
    {
        var list = UiFactory.Node(parent, "Keys", new Vector2(Width, LineHeight), new Vector2(0, top));
        UiFactory.Label(list.Transform, "Heading", KeyTexts.Keys, Sizes.BodyFont, Palette.Text, new Vector2(Width, 64), Vector2.Zero);
        var lines = KeyTexts.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            UiFactory.TextBlock(list.Transform, "Line" + i, lines[i], Sizes.CaptionFont, Palette.Muted,
                new Vector2(Width, LineHeight - Sizes.Step), new Vector2(0, -(88 + (i * LineHeight))), Alignment.MiddleLeft);
        }
        return 88 + (lines.Count * LineHeight);
    }
}
