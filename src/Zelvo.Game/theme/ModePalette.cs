using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>
/// The colours of one colour mode: the board's background, the four level colours, the free cell, the blocked cell,
/// the marks drawn on the path (start ring, head, centre line), the text that reads on the background, and the
/// header's strip with its secondary and "full" texts. <see cref="ColorModes"/> turns them into the board's mode table.
/// Every path colour stands at least 3:1 against the free cell and under the marks, and the blocked cell 3:1
/// against the free cell, so no cell is told apart by hue alone.
/// </summary>
public sealed record ModePalette(
    string Name, Color Background, Color Beginner, Color Medium, Color Expert, Color Master, Color Cell, Color Text,
    Color Wall, Color Mark, Color Bar, Color Muted, Color Good)
{
    public static readonly ModePalette Paper = new(
        "Paper", Color.FromHex("#F4EFE6"), Color.FromHex("#C25151"), Color.FromHex("#376CB8"), Color.FromHex("#9257D7"),
        Color.FromHex("#C04890"), Color.FromHex("#E3DACB"), Color.FromHex("#2B2D42"),
        Color.FromHex("#7A6E5E"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFFFFF"), Color.FromHex("#5F6878"), Color.FromHex("#2A7535"));

    public static readonly ModePalette Night = new(
        "Night", Color.FromHex("#1B1F3B"), Color.FromHex("#FFA62E"), Color.FromHex("#3DD2C3"), Color.FromHex("#DDAEFF"),
        Color.FromHex("#FF9BBA"), Color.FromHex("#545C9C"), Color.FromHex("#F1F1F1"),
        Color.FromHex("#07080F"), Color.FromHex("#1B1F3B"), Color.FromHex("#2A2F55"), Color.FromHex("#A9B1D6"), Color.FromHex("#6BCB77"));

    public static readonly ModePalette Mint = new(
        "Mint", Color.FromHex("#E8F6EF"), Color.FromHex("#008476"), Color.FromHex("#B8601E"), Color.FromHex("#6860F6"),
        Color.FromHex("#BA5941"), Color.FromHex("#CDEBDD"), Color.FromHex("#1D3557"),
        Color.FromHex("#5E7A6E"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFFFFF"), Color.FromHex("#5F6878"), Color.FromHex("#2A7535"));

    /// <summary>
    /// The colour-blind-safe mode: a blue and an orange path (the pair that protanopes, deuteranopes and tritanopes
    /// all tell apart) on grey cells, with charcoal blocked cells.
    /// </summary>
    public static readonly ModePalette Clear = new(
        "Clear", Color.FromHex("#F7F7F2"), Color.FromHex("#0072B2"), Color.FromHex("#B84E00"), Color.FromHex("#8E4A77"),
        Color.FromHex("#5C5C00"), Color.FromHex("#E2E2DC"), Color.FromHex("#22252E"),
        Color.FromHex("#45454D"), Color.FromHex("#FFFFFF"), Color.FromHex("#FFFFFF"), Color.FromHex("#5F6878"), Color.FromHex("#2A7535"));

    public static readonly IReadOnlyList<ModePalette> All = [Paper, Night, Mint, Clear];

    /// <summary>The palette of a mode by name; Paper for unknown names.</summary>
    public static ModePalette Named(string? name)
    {
        foreach (var palette in All)
        {
            if (palette.Name == name) return palette;
        }
        return Paper;
    }

    /// <summary>The index of a mode by name in <see cref="All"/>; -1 for unknown names.</summary>
    public static int IndexOf(string? name)
    {
        for (var i = 0; i < All.Count; i++)
        {
            if (All[i].Name == name) return i;
        }
        return -1;
    }
}
