using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>
    /// A clear button "name" of <paramref name="size"/> with the kit's press: the hit area of a control whose looks are
    /// drawn inside it (the game screen's tools, a flat icon-and-caption action).
    /// </summary>
    public static Button HitArea(Transform parent, string name, Vector2 size, Vector2 position, Vector2? anchor = null, Vector2? pivot = null)
    {
        var root = Node(parent, name, size, position, anchor, pivot);
        root.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        return Clickable(root, (Image?)null);
    }

    /// <summary>A clear button stretched over its parent that takes any tap without a press (a "tap anywhere" layer).</summary>
    public static Button TapAnywhere(Transform parent, string name)
    {
        var root = Stretched(parent, name);
        root.AddComponent<Image>().Color = Engine.Rendering.Color.Clear;
        var button = root.AddComponent<Button>();
        button.PressScale = 1;
        return button;
    }

    /// <summary>The gold glow behind a control the player is guided to: a pill <paramref name="growth"/> larger than <paramref name="control"/>, inactive.</summary>
    public static GameObject GuideGlow(Transform parent, string name, Vector2 control, float growth, Vector2 position, Vector2? anchor = null)
    {
        var size = control + new Vector2(growth, growth);
        var glow = Node(parent, name, size, position, anchor, new Vector2(0.5f, 0.5f));
        Rounded(glow, Palette.GuideGlow, size.Y / 2).RaycastTarget = false;
        glow.SetActive(false);
        return glow;
    }
}
