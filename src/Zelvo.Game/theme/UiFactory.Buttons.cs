using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>
    /// A raised pill with a caption: the object's own image is the darker edge, its child "Face" the top (which the
    /// press tints), and the face's child "Label" the caption.
    /// </summary>
    public static Button PillButton(Transform parent, string name, Vector2 size, Vector2 position, Color face, UiText label, float fontSize = Sizes.BodyFont, Color? labelColor = null)
    {
        var root = Raised(parent, name, size, position, face, size.Y / 2, out var top);
        Label(top.Transform, "Label", label, fontSize, labelColor ?? Color.White);
        return Clickable(root, top);
    }

    /// <summary>
    /// A raised pill whose face the caller fills (icons, several labels): a clear hit area "name" with the drawing
    /// "Look" (edge) and its child "Face" returned as <paramref name="content"/>; what is added there moves with the press.
    /// </summary>
    public static Button Pill(Transform parent, string name, Vector2 size, Vector2 position, Color face, out Transform content, Vector2? anchor = null)
    {
        var root = Node(parent, name, size, position, anchor);
        root.AddComponent<Image>().Color = Color.Clear;
        var button = root.AddComponent<Button>();
        button.PressScale = WidgetStyle.PressScale;
        content = PillLook(root.Transform, "Look", size, face);
        button.TargetGraphic = content.GameObject.GetComponent<Image>();
        return button;
    }

    /// <summary>The drawing of a raised pill without a button (one of several looks a button switches between); returns its "Face".</summary>
    public static Transform PillLook(Transform parent, string name, Vector2 size, Color face)
    {
        var look = Node(parent, name, size, Vector2.Zero);
        var edge = Rounded(look, Shade.Edge(face), size.Y / 2);
        edge.RaycastTarget = false;
        var top = Stretched(look.Transform, "Face", 0, Sizes.EdgeDepth, 0, 0);
        Rounded(top, face, size.Y / 2).RaycastTarget = false;
        return top.Transform;
    }

    /// <summary>A flat text button (a link-like action under a panel's main button).</summary>
    public static Button TextButton(Transform parent, string name, Vector2 size, Vector2 position, UiText label, float fontSize = Sizes.CaptionFont, Color? color = null)
    {
        var root = Node(parent, name, size, position);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        Label(root.Transform, "Label", label, fontSize, color ?? Palette.Muted);
        var button = root.AddComponent<Button>();
        button.PressScale = WidgetStyle.PressScale;
        return button;
    }

    private static GameObject Raised(Transform parent, string name, Vector2 size, Vector2 position, Color face, float radius, out GameObject top)
    {
        var root = Node(parent, name, size, position);
        Rounded(root, Shade.Edge(face), radius);
        top = Stretched(root.Transform, "Face", 0, Sizes.EdgeDepth, 0, 0);
        Rounded(top, face, radius);
        return root;
    }

    private static Button Clickable(GameObject root, GameObject top) => Clickable(root, top.GetComponent<Image>());

    /// <summary>Makes <paramref name="root"/> a button that answers on <paramref name="target"/> with the kit's press.</summary>
    public static Button Clickable(GameObject root, Image? target)
    {
        ArgumentNullException.ThrowIfNull(root);
        var button = root.AddComponent<Button>();
        button.TargetGraphic = target;
        button.PressScale = WidgetStyle.PressScale;
        return button;
    }
}
