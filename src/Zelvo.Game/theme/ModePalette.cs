using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>
/// The colours of one colour mode: the board's background, the four level colours, the free cell, and the text
/// that reads on the background. <see cref="ColorModes"/> turns them into the board's mode table.
/// </summary>
public sealed record ModePalette(string Name, Color Background, Color Beginner, Color Medium, Color Expert, Color Master, Color Cell, Color Text)
{
    public static readonly ModePalette Paper = new(
        "Paper", Color.FromHex("#F4EFE6"), Color.FromHex("#FF6B6B"), Color.FromHex("#4D96FF"), Color.FromHex("#9B5DE5"),
        Color.FromHex("#F15BB5"), Color.FromHex("#E3DACB"), Color.FromHex("#2B2D42"));

    public static readonly ModePalette Night = new(
        "Night", Color.FromHex("#1B1F3B"), Color.FromHex("#FF9F1C"), Color.FromHex("#2EC4B6"), Color.FromHex("#C77DFF"),
        Color.FromHex("#FF5D8F"), Color.FromHex("#3A4070"), Color.FromHex("#F1F1F1"));

    public static readonly ModePalette Mint = new(
        "Mint", Color.FromHex("#E8F6EF"), Color.FromHex("#00A896"), Color.FromHex("#F4A261"), Color.FromHex("#6C63FF"),
        Color.FromHex("#E76F51"), Color.FromHex("#CDEBDD"), Color.FromHex("#1D3557"));

    public static readonly IReadOnlyList<ModePalette> All = [Paper, Night, Mint];

    /// <summary>The palette of a mode by name; Paper for unknown names.</summary>
    public static ModePalette Named(string? name)
    {
        foreach (var palette in All)
        {
            if (palette.Name == name) return palette;
        }
        return Paper;
    }
}
