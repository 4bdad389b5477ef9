using Zelvo.Engine.Core;
using Zelvo.Engine.UI;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Theme;

/// <summary>Paints the header's strip, counter pills and texts in the current colour mode, so a dark mode darkens the header too.</summary>
public sealed class ThemedHeader : ModeFollower
{
    // The strip lets a little of what scrolls under it show through.
    private const float BarAlpha = 0.94f;

    public Graphic? bar;
    public List<Graphic> pills = [];
    public List<Graphic> texts = [];
    public List<Graphic> muted = [];
    public List<Graphic> good = [];

    public override void Repaint()
    {
        var palette = ColorModes.PaletteOf(GameColorManager.instance?.currentColorModeDefine);
        if (bar is not null) bar.Color = palette.Bar.WithAlpha(BarAlpha);
        foreach (var pill in pills) pill.Color = palette.Background;
        foreach (var text in texts) text.Color = palette.Text;
        foreach (var text in muted) text.Color = palette.Muted;
        foreach (var text in good) text.Color = palette.Good;
    }
}
