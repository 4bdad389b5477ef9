using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Play;

/// <summary>The building pieces of the game screen and its popups: nodes, panels, labels and raised pill buttons.</summary>
internal static class PlayWidgets
{
    private static readonly Sprite PillSprite = Sprite.RoundedRect(0.5f);

    public static GameObject Node(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        var go = new GameObject(parent.GameObject.Host, name, parent, true);
        go.RectTransform.Place(anchor, size, position, pivot);
        return go;
    }

    public static GameObject Stretched(Transform parent, string name)
    {
        var go = new GameObject(parent.GameObject.Host, name, parent, true);
        go.RectTransform.Stretch();
        return go;
    }

    /// <summary>A rounded shape; <paramref name="radius"/> is a share of the shorter side (0.5 makes a pill or a circle).</summary>
    public static Image Shape(Transform parent, string name, Vector2 size, Vector2 position, Color color, float radius, bool raycast = false)
    {
        var image = Node(parent, name, new Vector2(0.5f, 0.5f), size, position).AddComponent<Image>();
        image.Sprite = radius <= 0 ? null : Sprite.RoundedRect(radius);
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static Image Circle(Transform parent, string name, float size, Vector2 position, Color color)
    {
        var image = Node(parent, name, new Vector2(0.5f, 0.5f), new Vector2(size, size), position).AddComponent<Image>();
        image.Sprite = Sprite.Circle();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    public static Image Ring(Transform parent, string name, Vector2 size, Vector2 position, Color color, float thickness)
    {
        var image = Node(parent, name, new Vector2(0.5f, 0.5f), size, position).AddComponent<Image>();
        image.Sprite = Sprite.Ring(thickness);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A panel with a soft shadow under it; the returned object is the panel, the shadow is its first child's sibling before it.</summary>
    public static GameObject Panel(Transform parent, string name, Vector2 size, Vector2 position, Color color)
    {
        var radius = Sizes.PanelRadius / MathF.Min(size.X, size.Y);
        Shape(parent, name + "Shadow", size + new Vector2(12, 12), position - new Vector2(0, PlayLayout.ShadowOffset), PlayLayout.Shadow, radius);
        var panel = Shape(parent, name, size, position, color, radius, raycast: true);
        return panel.GameObject;
    }

    public static Text Label(Transform parent, string name, string value, float font, Color color, Vector2 size, Vector2 position, Alignment alignment = Alignment.MiddleCenter) =>
        Theme.UiFactory.TextBlock(parent, name, value, font, color, size, position, alignment);

    /// <summary>A label whose text comes from the language file by number, with <paramref name="english"/> as its fallback.</summary>
    public static Text Localized(Transform parent, string name, int id, string english, float font, Color color, Vector2 size, Vector2 position, Alignment alignment = Alignment.MiddleCenter)
    {
        var text = Label(parent, name, english, font, color, size, position, alignment);
        text.GameObject.AddComponent<LocalizeText>().instanceID = id;
        return text;
    }

    /// <summary>
    /// A raised pill: a darker edge under the face, the face as the button's graphic. Children added to the returned
    /// face move with it when the button shrinks on a press.
    /// </summary>
    public static Button Pill(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 position, Color face, out Transform content)
    {
        var root = Node(parent, name, anchor, size, position);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = root.AddComponent<Button>();
        content = PillLook(root.Transform, "Look", size, face);
        button.TargetGraphic = content.GameObject.GetComponent<Image>();
        return button;
    }

    /// <summary>The drawing of a pill inside a button: edge below, face on top; returns the face.</summary>
    public static Transform PillLook(Transform parent, string name, Vector2 size, Color face)
    {
        var look = Node(parent, name, new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        var edge = look.AddComponent<Image>();
        edge.Sprite = PillSprite;
        edge.Color = GameManager.GetDarkColor(GameManager.GetDarkColor(face));
        edge.RaycastTarget = false;
        var top = Node(look.Transform, "Face", new Vector2(0.5f, 1f), new Vector2(size.X, size.Y - PlayLayout.PillEdge), Vector2.Zero);
        var image = top.AddComponent<Image>();
        image.Sprite = PillSprite;
        image.Color = face;
        image.RaycastTarget = false;
        return top.Transform;
    }
}
