using Zelvo.Engine.Rendering;
using Zelvo.Game.Puzzle;

namespace Zelvo.Game.Theme;

/// <summary>The shipped colour modes: "Paper" (the start mode), "Night" (dark) and "Mint".</summary>
public static class ColorModes
{
    public static List<GameElementColorModeDefine> CreateDefault() =>
    [
        Mode("Paper", "#F4EFE6", "#FF6B6B", "#4D96FF", "#9B5DE5", "#F15BB5", "#E3DACB"),
        Mode("Night", "#1B1F3B", "#FF9F1C", "#2EC4B6", "#C77DFF", "#FF5D8F", "#3A4070"),
        Mode("Mint", "#E8F6EF", "#00A896", "#F4A261", "#6C63FF", "#E76F51", "#CDEBDD"),
    ];

    /// <summary>The text colour that reads on a mode's background; the Paper text for unknown modes.</summary>
    public static Color TextColor(GameElementColorModeDefine? mode) => mode?.colorModeName switch
    {
        "Night" => Color.FromHex("#F1F1F1"),
        "Mint" => Color.FromHex("#1D3557"),
        _ => Palette.Text,
    };

    private static GameElementColorModeDefine Mode(string name, string background, string beginner, string medium, string expert, string master, string cell) => new()
    {
        colorModeName = name,
        listColorModule =
        [
            Entry(GameElementColorType.BACKGROUND, background),
            Entry(GameElementColorType.BEGINNER_COLOR, beginner),
            Entry(GameElementColorType.MEDIUM_COLOR, medium),
            Entry(GameElementColorType.EXPERT_COLOR, expert),
            Entry(GameElementColorType.MASTER_COLOR, master),
            Entry(GameElementColorType.GP_CELL, cell),
        ],
    };

    private static GameElementColorModule Entry(GameElementColorType type, string hex) => new() { type = type, color = Color.FromHex(hex) };
}
