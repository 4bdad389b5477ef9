using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>
    /// A progress bar "name": a pill track with a "Fill" image whose <see cref="Image.FillAmount"/> (0..1, left to
    /// right) is the progress; returns the fill. Height <see cref="Sizes.BarHeight"/> unless given.
    /// </summary>
    public static Image ProgressBar(Transform parent, string name, float width, Vector2 position, Color? fill = null, Color? track = null, float height = Sizes.BarHeight, Vector2? anchor = null)
    {
        var bar = Node(parent, name, new Vector2(width, height), position, anchor);
        Rounded(bar, track ?? Palette.Panel, height / 2).RaycastTarget = false;
        var fillObject = Stretched(bar.Transform, "Fill");
        var image = Rounded(fillObject, fill ?? Palette.Accent, height / 2);
        image.RaycastTarget = false;
        image.Type = ImageType.Filled;
        image.FillAmount = 0;
        return image;
    }
}
