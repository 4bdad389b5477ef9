using Zelvo.Engine.Rendering;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Theme;

/// <summary>The shipped colour modes: "Paper" (the start mode), "Night" (dark), "Mint" and "Clear" (colour-blind safe), one per <see cref="ModePalette"/>.</summary>
public static class ColorModes
{
    public static List<GameElementColorModeDefine> CreateDefault() => ModePalette.All.Select(Mode).ToList();

    /// <summary>The text colour that reads on a mode's background; the Paper text for unknown modes.</summary>
    public static Color TextColor(GameElementColorModeDefine? mode) => ModePalette.Named(mode?.colorModeName).Text;

    /// <summary>The palette of a mode; Paper for unknown modes.</summary>
    public static ModePalette PaletteOf(GameElementColorModeDefine? mode) => ModePalette.Named(mode?.colorModeName);

    private static GameElementColorModeDefine Mode(ModePalette palette) => new()
    {
        colorModeName = palette.Name,
        listColorModule =
        [
            Entry(GameElementColorType.BACKGROUND, palette.Background),
            Entry(GameElementColorType.BEGINNER_COLOR, palette.Beginner),
            Entry(GameElementColorType.MEDIUM_COLOR, palette.Medium),
            Entry(GameElementColorType.EXPERT_COLOR, palette.Expert),
            Entry(GameElementColorType.MASTER_COLOR, palette.Master),
            Entry(GameElementColorType.GP_CELL, palette.Cell),
            Entry(GameElementColorType.GP_WALL, palette.Wall),
            Entry(GameElementColorType.GP_MARK, palette.Mark),
        ],
    };

    private static GameElementColorModule Entry(GameElementColorType type, Color color) => new() { type = type, color = color };
}
