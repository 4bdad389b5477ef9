using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>A flat rounded panel that takes the pointer (so presses on it do not fall through).</summary>
    public static GameObject Panel(Transform parent, string name, Vector2 size, Vector2 position, Color color, float radius = Sizes.PanelRadius)
    {
        var panel = Node(parent, name, size, position);
        Rounded(panel, color, radius);
        return panel;
    }

    /// <summary>The one soft shadow: three widening layers a little below a panel of the given size, named "name"Shadow1..3.</summary>
    public static void Shadow(Transform parent, string name, Vector2 size, Vector2 position, float radius = Sizes.PanelRadius)
    {
        for (var i = 3; i >= 1; i--)
        {
            var spread = i * Sizes.Step;
            Shape(parent, name + "Shadow" + i, size + new Vector2(spread, spread), position - new Vector2(0, Sizes.ShadowOffset), Palette.Shadow, radius + (spread / 2));
        }
    }

    /// <summary>A panel over the one soft shadow; returns the panel, the parent of its content.</summary>
    public static GameObject PopupPanel(Transform parent, string name, Vector2 size, Vector2 position, Color? color = null)
    {
        Shadow(parent, name, size, position);
        return Panel(parent, name, size, position, color ?? Palette.Panel);
    }

    /// <summary>
    /// The dimmed "Backdrop" of a popup, stretched over its parent; it takes the pointer so nothing below is
    /// pressed, and makes the parent a layer that takes the keys while it is on top (unless <paramref name="layer"/>
    /// is false, for a backdrop that is the dialog itself). The stand-in ads pass their own darker colour.
    /// </summary>
    public static GameObject Backdrop(Transform parent, Color? color = null, bool layer = true)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = Stretched(parent, "Backdrop");
        go.AddComponent<Image>().Color = color ?? Palette.Backdrop;
        if (layer) Ui.KeyScope.On(parent.GameObject);
        return go;
    }

    /// <summary>
    /// A whole popup: backdrop, a white "Panel" of <paramref name="size"/> with a "Title" along its top and the round
    /// close button in its corner. The content goes into the panel below <see cref="PopupParts.ContentTop"/>.
    /// </summary>
    public static PopupParts Popup(Transform window, Vector2 size, UiText title, Vector2? position = null, string closeName = "CloseButton", string panelName = "Panel")
    {
        Backdrop(window);
        var panel = PopupPanel(window, panelName, size, position ?? Vector2.Zero);
        var titleY = (size.Y / 2) - Sizes.Margin - (Sizes.CloseButton / 2);
        var titleText = Label(panel.Transform, "Title", title, Sizes.HeadingFont, Palette.Text, new Vector2(size.X - (2 * (Sizes.CloseButton + Sizes.Gap)), Sizes.CloseButton), new Vector2(0, titleY));
        var close = CloseButton(panel.Transform, size, closeName);
        return new PopupParts(panel, titleText, close, titleY - (Sizes.CloseButton / 2) - Sizes.Gap);
    }
}
