using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>
/// The stand-in ad networks' own look: they imitate other apps' screens, so they keep a dark screen and a darker
/// backdrop of their own, drawn with the same makers as the game.
/// </summary>
public static class AdPalette
{
    public static readonly Color Backdrop = new(0, 0, 0, 0.8f);
    public static readonly Color Screen = ModePalette.Night.Background;
    public static readonly Color ScreenText = ModePalette.Night.Text;
    public static readonly Color Track = ModePalette.Paper.Cell;
    public static readonly Color Accent = Palette.Accent;
    public static readonly Color Warm = Palette.Warm;
    public static readonly Color Facebook = Palette.Facebook;
    public static readonly Color Badge = Palette.Gold;
}
