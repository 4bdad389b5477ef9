using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>
/// The shared look of the game's widgets: raised pills and tiles with a darker bottom edge, labels, icons,
/// red dots, count badges, dimmed backdrops and popup panels. Each maker creates the object under
/// <c>parent</c>; the caller places it (its rect transform) unless a size and position are given.
/// </summary>
public static class UiFactory
{
    public static Color Darker(Color c, float by = WidgetStyle.EdgeShade) =>
        new(c.R * (1 - by), c.G * (1 - by), c.B * (1 - by), c.A);

    /// <summary>A rounded rectangle of <paramref name="radius"/> canvas units at its placed size.</summary>
    public static Image Rounded(GameObject target, Color color, float radius)
    {
        var size = target.RectTransform.Size;
        var shorter = MathF.Max(1, MathF.Min(size.X, size.Y));
        var image = target.RequireComponent<Image>();
        image.Sprite = Sprite.RoundedRect(MathF.Min(0.5f, radius / shorter));
        image.Color = color;
        return image;
    }

    public static GameObject Panel(Transform parent, string name, Vector2 size, Vector2 position, Color color, float radius = Sizes.PanelRadius)
    {
        var panel = Place(GameObject.Ui(name, parent), size, position);
        Rounded(panel, color, radius);
        return panel;
    }

    /// <summary>A label stretched over its parent.</summary>
    public static Text Label(Transform parent, string name, string value, float fontSize, Color color, Alignment alignment = Alignment.MiddleCenter)
    {
        var go = GameObject.Ui(name, parent);
        go.RectTransform.Stretch();
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A label of its own size at a point of its parent.</summary>
    public static Text Label(Transform parent, string name, string value, float fontSize, Color color, Vector2 size, Vector2 position, Alignment alignment = Alignment.MiddleCenter)
    {
        var text = Label(parent, name, value, fontSize, color, alignment);
        Place(text.GameObject, size, position);
        return text;
    }

    /// <summary>A label that wraps within its own size, centred on a point of its parent.</summary>
    public static Text TextBlock(Transform parent, string name, string value, float fontSize, Color color, Vector2 size, Vector2 position, Alignment alignment = Alignment.MiddleCenter)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(parent.GameObject.Host, name, parent, true);
        go.RectTransform.Place(new Vector2(0.5f, 0.5f), size, position);
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, float size, Vector2 position)
    {
        var go = Place(GameObject.Ui(name, parent), new Vector2(size, size), position);
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A raised pill: the object's own image is the darker edge, its child "Face" the top (which the press
    /// tints), and the face's child "Label" the caption.
    /// </summary>
    public static Button PillButton(Transform parent, string name, Vector2 size, Vector2 position, Color face, string label, float fontSize = Sizes.BodyFont, Color? labelColor = null)
    {
        var root = Raised(parent, name, size, position, face, size.Y / 2, out var top);
        Label(top.Transform, "Label", label, fontSize, labelColor ?? Color.White);
        return Clickable(root, top);
    }

    /// <summary>A raised square tile with an icon above a caption (the Main screen's entry buttons).</summary>
    public static Button IconTile(Transform parent, string name, Vector2 size, Vector2 position, Sprite icon, string caption)
    {
        var root = Raised(parent, name, size, position, Palette.Panel, WidgetStyle.TileRadius, out var top);
        var iconSize = MathF.Min(size.X, size.Y) * 0.52f;
        Icon(top.Transform, "Icon", icon, iconSize, new Vector2(0, size.Y * 0.12f));
        Label(top.Transform, "Caption", caption, Sizes.BadgeFont, Palette.Text, new Vector2(size.X - 8, 40), new Vector2(0, -(size.Y * 0.30f)));
        return Clickable(root, top);
    }

    /// <summary>A raised round button with an icon and an optional caption plate below it.</summary>
    public static Button RoundIconButton(Transform parent, string name, float diameter, Vector2 position, Sprite icon, string? caption = null)
    {
        var root = Raised(parent, name, new Vector2(diameter, diameter), position, Palette.Panel, diameter / 2, out var top);
        Icon(top.Transform, "Icon", icon, diameter * 0.66f, Vector2.Zero);
        if (caption is not null)
        {
            var plate = Panel(root.Transform, "Caption", new Vector2(diameter + 40, 44), new Vector2(0, -(diameter / 2) - 8), Palette.Text, 22);
            Label(plate.Transform, "Text", caption, Sizes.BadgeFont, Color.White);
        }
        return Clickable(root, top);
    }

    /// <summary>The red dot: a circle of 28 with a white rim.</summary>
    public static GameObject RedDot(Transform parent, Vector2 position, string name = "Dot")
    {
        var dot = Place(GameObject.Ui(name, parent), new Vector2(WidgetStyle.DotSize, WidgetStyle.DotSize), position);
        var rim = dot.AddComponent<Image>();
        rim.Sprite = Sprite.Circle();
        rim.Color = Color.White;
        rim.RaycastTarget = false;
        var inner = GameObject.Ui("Fill", dot.Transform);
        inner.RectTransform.Stretch(WidgetStyle.DotRim, WidgetStyle.DotRim, WidgetStyle.DotRim, WidgetStyle.DotRim);
        var fill = inner.AddComponent<Image>();
        fill.Sprite = Sprite.Circle();
        fill.Color = Palette.Danger;
        fill.RaycastTarget = false;
        return dot;
    }

    /// <summary>A red badge with a white rim and a count in it.</summary>
    public static Text CountBadge(Transform parent, string name, string countName, Vector2 position, out GameObject badge)
    {
        badge = Panel(parent, name, new Vector2(WidgetStyle.BadgeHeight + 8, WidgetStyle.BadgeHeight), position, Color.White, WidgetStyle.BadgeHeight / 2);
        badge.GetComponent<Image>()!.RaycastTarget = false;
        var fill = GameObject.Ui("Fill", badge.Transform);
        fill.RectTransform.Stretch(WidgetStyle.DotRim, WidgetStyle.DotRim, WidgetStyle.DotRim, WidgetStyle.DotRim);
        Rounded(fill, Palette.Danger, WidgetStyle.BadgeHeight / 2).RaycastTarget = false;
        return Label(fill.Transform, countName, "0", Sizes.BadgeFont, Color.White);
    }

    /// <summary>The dimmed backdrop of a popup; it takes the pointer so nothing below is pressed.</summary>
    public static GameObject Backdrop(Transform parent)
    {
        var go = GameObject.Ui("Backdrop", parent);
        go.RectTransform.Stretch();
        go.AddComponent<Image>().Color = WidgetStyle.Backdrop;
        return go;
    }

    /// <summary>A white popup panel of radius 48 over a soft shadow; returns the panel, the parent of its content.</summary>
    public static GameObject PopupPanel(Transform parent, string name, Vector2 size, Vector2 position)
    {
        for (var i = 3; i >= 1; i--)
        {
            var spread = i * 8f;
            var shadow = Panel(parent, name + "Shadow" + i, size + new Vector2(spread, spread), position - new Vector2(0, WidgetStyle.ShadowOffset), WidgetStyle.Shadow, Sizes.PanelRadius + (spread / 2));
            shadow.GetComponent<Image>()!.RaycastTarget = false;
        }
        return Panel(parent, name, size, position, Palette.Panel);
    }

    private static GameObject Place(GameObject go, Vector2 size, Vector2 position)
    {
        go.RectTransform.Place(new Vector2(0.5f, 0.5f), size, position);
        return go;
    }

    private static GameObject Raised(Transform parent, string name, Vector2 size, Vector2 position, Color face, float radius, out GameObject top)
    {
        var root = Place(GameObject.Ui(name, parent), size, position);
        Rounded(root, Darker(face), radius);
        top = GameObject.Ui("Face", root.Transform);
        top.RectTransform.Stretch(0, WidgetStyle.EdgeDepth, 0, 0);
        Rounded(top, face, radius);
        return root;
    }

    private static Button Clickable(GameObject root, GameObject top)
    {
        var button = root.AddComponent<Button>();
        button.TargetGraphic = top.GetComponent<Image>();
        button.PressScale = WidgetStyle.PressScale;
        return button;
    }
}
