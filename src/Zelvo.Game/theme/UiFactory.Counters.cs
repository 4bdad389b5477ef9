using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>
    /// A counter pill "name" (the header's lightning, gold bars and coins): a light pill with an "Icon" at its left and
    /// the left-aligned "Number" beside it, returned as <paramref name="number"/>. It lets the pointer through, so a
    /// button added on it (a "+") takes the press.
    /// </summary>
    public static GameObject CounterPill(Transform parent, string name, Vector2 size, Vector2 position, Sprite icon, out Text number)
    {
        var pill = Panel(parent, name, size, position, Palette.Background, size.Y / 2);
        pill.GetComponent<Image>()!.RaycastTarget = false;
        var iconSize = size.Y - (2 * Sizes.Step) + 4;
        Icon(pill.Transform, "Icon", icon, iconSize, new Vector2((-size.X / 2) + (iconSize / 2) + 6, 0));
        var numberArea = new Vector2(size.X - iconSize - 40, size.Y);
        number = Label(pill.Transform, "Number", "0", Sizes.BodyFont, Palette.Text, numberArea, new Vector2((-size.X / 2) + iconSize + 20 + (numberArea.X / 2), 0), Alignment.MiddleLeft);
        return pill;
    }
}
