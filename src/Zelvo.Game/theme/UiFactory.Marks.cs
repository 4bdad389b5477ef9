using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>The red dot of news: a circle of 28 with a white rim ("Dot" unless named, its child "Fill").</summary>
    public static GameObject RedDot(Transform parent, Vector2 position, string name = "Dot")
    {
        var dot = Circle(parent, name, WidgetStyle.DotSize, position, Color.White).GameObject;
        var inner = Stretched(dot.Transform, "Fill", WidgetStyle.DotRim, WidgetStyle.DotRim, WidgetStyle.DotRim, WidgetStyle.DotRim);
        var fill = inner.AddComponent<Image>();
        fill.Sprite = Sprite.Circle();
        fill.Color = Palette.Danger;
        fill.RaycastTarget = false;
        return dot;
    }

    /// <summary>A red count badge with a white rim: <paramref name="badge"/> is "name", the returned text "countName" in it.</summary>
    public static Text CountBadge(Transform parent, string name, string countName, Vector2 position, out GameObject badge)
    {
        badge = Panel(parent, name, new Vector2(WidgetStyle.BadgeHeight + Sizes.Step, WidgetStyle.BadgeHeight), position, Color.White, WidgetStyle.BadgeHeight / 2);
        badge.GetComponent<Image>()!.RaycastTarget = false;
        var fill = Stretched(badge.Transform, "Fill", WidgetStyle.DotRim, WidgetStyle.DotRim, WidgetStyle.DotRim, WidgetStyle.DotRim);
        Rounded(fill, Palette.Danger, WidgetStyle.BadgeHeight / 2).RaycastTarget = false;
        return Label(fill.Transform, countName, "0", Sizes.BadgeFont, Color.White);
    }

    /// <summary>A pill-shaped tag with a caption ("Label") on a colour (the "Ad" mark, "New", a level number).</summary>
    public static Text Badge(Transform parent, string name, Vector2 size, Vector2 position, Color color, UiText caption, Color? textColor = null, float fontSize = Sizes.BadgeFont)
    {
        var badge = Shape(parent, name, size, position, color, size.Y / 2);
        return Label(badge.Transform, "Label", caption, fontSize, textColor ?? Palette.Text);
    }

    /// <summary>
    /// The small grey key cap on a button's top corner that names the key doing the same ("Key" and "KeyText"); on the
    /// right unless <paramref name="left"/>, which leaves the right corner to a red dot.
    /// </summary>
    public static void KeyBadge(Transform button, string key, Vector2 buttonSize, bool left = false)
    {
        ArgumentNullException.ThrowIfNull(key);
        var width = WidgetStyle.KeyBadgeSize + ((key.Length - 1) * WidgetStyle.KeyBadgeGrowth);
        var x = (buttonSize.X / 2) - 12;
        var at = new Vector2(left ? -x : x, (buttonSize.Y / 2) - 8);
        RoundShape(button, "Key", new Vector2(width, WidgetStyle.KeyBadgeSize), at, Palette.Muted, 0.5f);
        TextBlock(button, "KeyText", key, Sizes.BadgeFont, Color.White, new Vector2(width, WidgetStyle.KeyBadgeSize), at);
    }

    /// <summary>Shows another key on the cap <see cref="KeyBadge"/> put on <paramref name="button"/>, sized to it.</summary>
    public static void RelabelKeyBadge(Transform button, string key)
    {
        ArgumentNullException.ThrowIfNull(button);
        ArgumentNullException.ThrowIfNull(key);
        if (button.Find("Key") is not { } cap || button.Find("KeyText")?.GetComponent<Text>() is not { } text) return;
        var width = WidgetStyle.KeyBadgeSize + ((Math.Max(1, key.Length) - 1) * WidgetStyle.KeyBadgeGrowth);
        foreach (var rt in (ReadOnlySpan<RectTransform>)[cap.GameObject.RectTransform, text.RectTransform]) rt.SizeDelta = new Vector2(width, rt.SizeDelta.Y);
        text.Value = key;
    }

    /// <summary>Makes a typed letter press <paramref name="button"/> while its layer is on top (the badge is drawn apart).</summary>
    public static void Shortcut(Button button, char key)
    {
        ArgumentNullException.ThrowIfNull(button);
        var target = button.GameObject.GetComponent<Ui.KeyTarget>() ?? button.GameObject.AddComponent<Ui.KeyTarget>();
        target.Shortcut = char.ToLowerInvariant(key);
    }
}
