using Zelvo.Engine.Rendering;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Tests.Theme;

/// <summary>
/// The board's colours in every mode: what lies side by side on the board stands 3:1 apart (WCAG 2.2 non-text
/// contrast), and the colour-blind-safe mode keeps it so for protanopes, deuteranopes and tritanopes.
/// </summary>
public sealed class BoardPaletteTests
{
    private const double Graphics = 3.0;

    public static TheoryData<string> Modes => [.. ModePalette.All.Select(p => p.Name)];

    /// <summary>The colours that touch on the board: each path on a free cell, the marks on each path, a blocked cell beside a free one.</summary>
    private static IEnumerable<(string What, Color A, Color B)> Neighbours(ModePalette p)
    {
        foreach (var (name, path) in Paths(p))
        {
            yield return (name + " path on a free cell", path, p.Cell);
            yield return ("start, head and line marks on the " + name + " path", p.Mark, path);
        }
        yield return ("blocked cell beside a free cell", p.Wall, p.Cell);
    }

    private static IEnumerable<(string, Color)> Paths(ModePalette p) =>
        [("beginner", p.Beginner), ("medium", p.Medium), ("expert", p.Expert), ("master", p.Master)];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Everything_side_by_side_on_the_board_stands_three_to_one_apart(string mode)
    {
        var p = ModePalette.Named(mode);
        var weak = Neighbours(p).Where(n => Wcag.Ratio(n.A, n.B) < Graphics).Select(n => n.What + ": " + Wcag.Ratio(n.A, n.B).ToString("F2")).ToList();
        Assert.True(weak.Count == 0, mode + ": " + string.Join("; ", weak));
    }

    [Theory]
    [InlineData("protanopia")]
    [InlineData("deuteranopia")]
    [InlineData("tritanopia")]
    public void The_colour_blind_mode_stays_distinct_under_simulated_dichromacy(string vision)
    {
        var p = ModePalette.Clear;
        Color Seen(Color c) => ColourVision.Simulate(c, vision);

        var weak = Neighbours(p).Select(n => (n.What, Ratio: Wcag.Ratio(Seen(n.A), Seen(n.B)))).Where(n => n.Ratio < Graphics).ToList();
        Assert.True(weak.Count == 0, vision + ": " + string.Join("; ", weak.Select(w => w.What + " " + w.Ratio.ToString("F2"))));

        // The two paths of play must not merge, and the cells, the blocked cells and the board must still read as three things.
        Assert.True(ColourVision.DeltaE(Seen(p.Beginner), Seen(p.Medium)) >= 40, "the two paths look alike");
        (string, Color, Color)[] apart = [("free cell on the board", p.Cell, p.Background), ("blocked cell on the board", p.Wall, p.Background), ("start mark on the path", p.Mark, p.Beginner)];
        foreach (var (what, a, b) in apart) Assert.True(ColourVision.DeltaE(Seen(a), Seen(b)) >= 5, what + " under " + vision);
    }

    [Fact]
    public void The_simulation_is_the_published_one()
    {
        // Protanopes see red darker, deuteranopes do not; white and grey stay as they are for every dichromat.
        var red = Color.FromHex("#FF0000");
        Assert.True(Wcag.Luminance(ColourVision.Simulate(red, "protanopia")) < 0.6 * Wcag.Luminance(red));
        Assert.True(Wcag.Luminance(ColourVision.Simulate(red, "deuteranopia")) > Wcag.Luminance(red));
        foreach (var vision in ColourVision.Matrices.Keys)
        {
            foreach (var hex in (string[])["#FFFFFF", "#808080"])
            {
                var seen = ColourVision.Simulate(Color.FromHex(hex), vision);
                Assert.True(ColourVision.DeltaE(seen, Color.FromHex(hex)) < 0.5, hex + " under " + vision);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_board_paints_each_part_in_its_modes_colours(string mode)
    {
        using var f = new Puzzle.BoardFixture(level: 3).Ready();
        GameColorManager.instance!.SetMode(mode);
        f.Headless.Step();
        var p = ModePalette.Named(mode);
        var start = f.Board.FirstBlock!;
        var free = f.Board.listBlocks.First(b => !b.isFiled && !b.isWall);
        Assert.Equal(p.Beginner, start.blockSurface.Color);
        Assert.Equal(p.Cell, free.cellSurface.Color);
        Assert.Equal(p.Wall, free.wallRender.Color);
        Assert.Equal(p.Mark, start.startRender!.Color);
        Assert.Equal(p.Mark, start.FirstImage.Color);
        Assert.Equal(p.Mark, start.whiteLine.StartColor);
        Assert.Equal(p.Background, Engine.World.Camera.Main!.Background);
    }
}
