using Zelvo.Engine.Core;
using Zelvo.Engine.UI;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Theme;

/// <summary>Keeps a widget's colour readable on the current colour mode's background.</summary>
public sealed class ThemedText : ModeFollower
{
    public override void Repaint()
    {
        var graphic = GetComponent<Graphic>();
        if (graphic is not null) graphic.Color = ColorModes.TextColor(GameColorManager.instance?.currentColorModeDefine);
    }
}
