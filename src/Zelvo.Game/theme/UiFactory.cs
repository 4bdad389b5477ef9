using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>
/// The widget kit: every window is arranged from these makers and the <see cref="Palette"/> and <see cref="Sizes"/>
/// tables. Each maker creates its object under <c>parent</c>, centred on <c>position</c> (canvas units from the
/// parent's centre) at <c>size</c>, unless it says it stretches. Texts are <see cref="UiText"/>: a plain string, or
/// a live text that follows the language. The makers are split by kind over the UiFactory.*.cs files.
/// </summary>
public static partial class UiFactory
{
    /// <summary>An empty node centred on a point of its parent (or at <paramref name="anchor"/>, with its own pivot).</summary>
    public static GameObject Node(Transform parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null, Vector2? pivot = null)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(parent.GameObject.Host, name, parent, true);
        go.RectTransform.Place(anchor ?? new Vector2(0.5f, 0.5f), size, position, pivot);
        return go;
    }

    /// <summary>An empty node stretched over its parent, less the given insets.</summary>
    public static GameObject Stretched(Transform parent, string name, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(parent.GameObject.Host, name, parent, true);
        go.RectTransform.Stretch(left, bottom, right, top);
        return go;
    }

    /// <summary>Gives <paramref name="target"/> a rounded rectangle of <paramref name="radius"/> canvas units at its placed size.</summary>
    public static Image Rounded(GameObject target, Color color, float radius)
    {
        ArgumentNullException.ThrowIfNull(target);
        var size = target.RectTransform.Size;
        var shorter = MathF.Max(1, MathF.Min(size.X, size.Y));
        var image = target.RequireComponent<Image>();
        image.Sprite = radius <= 0 ? null : Sprite.RoundedRect(MathF.Min(0.5f, radius / shorter));
        image.Color = color;
        return image;
    }

    /// <summary>A rounded shape of <paramref name="radius"/> canvas units (0 for square corners) that lets the pointer through unless <paramref name="raycast"/>.</summary>
    public static Image Shape(Transform parent, string name, Vector2 size, Vector2 position, Color color, float radius, bool raycast = false)
    {
        var image = Rounded(Node(parent, name, size, position), color, radius);
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>
    /// A rounded shape whose roundness is a share of its shorter side (0.5 makes a pill or a circle), for drawings
    /// that scale as a whole (the play icons, confetti, the tutorial hand).
    /// </summary>
    public static Image RoundShape(Transform parent, string name, Vector2 size, Vector2 position, Color color, float roundness, bool raycast = false)
    {
        var image = Node(parent, name, size, position).AddComponent<Image>();
        image.Sprite = roundness <= 0 ? null : Sprite.RoundedRect(MathF.Min(0.5f, roundness));
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A filled circle (dots, discs, soft blobs).</summary>
    public static Image Circle(Transform parent, string name, float diameter, Vector2 position, Color color) =>
        Ellipse(parent, name, new Vector2(diameter, diameter), position, color);

    /// <summary>A filled ellipse of its own size (soft ground shadows).</summary>
    public static Image Ellipse(Transform parent, string name, Vector2 size, Vector2 position, Color color)
    {
        var image = Node(parent, name, size, position).AddComponent<Image>();
        image.Sprite = Sprite.Circle();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An ellipse outline; <paramref name="thickness"/> is a share of the shorter side.</summary>
    public static Image Ring(Transform parent, string name, Vector2 size, Vector2 position, Color color, float thickness)
    {
        var image = Node(parent, name, size, position).AddComponent<Image>();
        image.Sprite = Sprite.Ring(thickness);
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A sprite drawn at a square size, keeping its aspect; it lets the pointer through.</summary>
    public static Image Icon(Transform parent, string name, Sprite sprite, float size, Vector2 position)
    {
        var image = Node(parent, name, new Vector2(size, size), position).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
