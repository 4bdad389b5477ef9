using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>A raised square tile with an "Icon" above a "Caption" (the Main screen's entry buttons).</summary>
    public static Button IconTile(Transform parent, string name, Vector2 size, Vector2 position, Sprite icon, UiText caption)
    {
        var root = Raised(parent, name, size, position, Palette.Panel, Sizes.TileRadius, out var top);
        var iconSize = MathF.Min(size.X, size.Y) * 0.52f;
        Icon(top.Transform, "Icon", icon, iconSize, new Vector2(0, size.Y * 0.12f));
        Label(top.Transform, "Caption", caption, Sizes.BadgeFont, Palette.Text, new Vector2(size.X - Sizes.Step, 40), new Vector2(0, -(size.Y * 0.30f)));
        return Clickable(root, top);
    }

    /// <summary>A raised round button with an "Icon" and an optional dark "Caption" plate below it.</summary>
    public static Button RoundIconButton(Transform parent, string name, float diameter, Vector2 position, Sprite icon, UiText? caption = null)
    {
        var root = Raised(parent, name, new Vector2(diameter, diameter), position, Palette.Panel, diameter / 2, out var top);
        Icon(top.Transform, "Icon", icon, diameter * 0.66f, Vector2.Zero);
        if (caption is { } text)
        {
            var plate = Panel(root.Transform, "Caption", new Vector2(diameter + 40, 44), new Vector2(0, -(diameter / 2) - Sizes.Step), Palette.Text, 22);
            plate.GetComponent<Image>()!.RaycastTarget = false;
            Label(plate.Transform, "Text", text, Sizes.BadgeFont, Color.White);
        }
        return Clickable(root, top);
    }

    /// <summary>The round close button of a panel's top right corner ("CloseButton" unless named).</summary>
    public static Button CloseButton(Transform panel, Vector2 panelSize, string name = "CloseButton")
    {
        var inset = Sizes.Gap + (Sizes.CloseButton / 2);
        var close = RoundIconButton(panel, name, Sizes.CloseButton, new Vector2((panelSize.X / 2) - inset, (panelSize.Y / 2) - inset), Icons.Close);
        close.GameObject.AddComponent<Ui.KeyTarget>().Role = Ui.KeyRole.Close;
        return close;
    }
}
