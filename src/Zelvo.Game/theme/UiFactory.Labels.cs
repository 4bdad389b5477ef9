using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>A one-line label stretched over its parent (a pill's or plate's caption: larger text keeps off its round ends).</summary>
    public static Text Label(Transform parent, string name, UiText value, float fontSize, Color color, Alignment alignment = Alignment.MiddleCenter)
    {
        var text = MakeText(Stretched(parent, name), value, fontSize, color, alignment);
        text.Wrap = false;
        text.ScaledInset = Sizes.CaptionInset;
        return text;
    }

    /// <summary>A one-line label of its own size at a point of its parent.</summary>
    public static Text Label(Transform parent, string name, UiText value, float fontSize, Color color, Vector2 size, Vector2 position, Alignment alignment = Alignment.MiddleCenter)
    {
        var text = MakeText(Node(parent, name, size, position), value, fontSize, color, alignment);
        text.Wrap = false;
        return text;
    }

    /// <summary>A text that wraps within its own size, centred on a point of its parent.</summary>
    public static Text TextBlock(Transform parent, string name, UiText value, float fontSize, Color color, Vector2 size, Vector2 position, Alignment alignment = Alignment.MiddleCenter)
    {
        var text = MakeText(Node(parent, name, size, position), value, fontSize, color, alignment);
        text.Wrap = true;
        return text;
    }

    /// <summary>A text of the language tables by number (with its English fallback) that wraps and follows a language switch.</summary>
    public static Text Localized(Transform parent, string name, int id, string english, float fontSize, Color color, Vector2 size, Vector2 position, Alignment alignment = Alignment.MiddleCenter) =>
        TextBlock(parent, name, UiText.Local(id, english), fontSize, color, size, position, alignment);

    /// <summary>Makes an existing label show <paramref name="value"/> (live when the value is).</summary>
    public static void SetText(Text text, UiText value) => LiveText.Bind(text, value);

    private static Text MakeText(GameObject go, UiText value, float fontSize, Color color, Alignment alignment)
    {
        var text = go.AddComponent<Text>();
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        LiveText.Bind(text, value);
        return text;
    }
}
