using System.Numerics;
using Zelvo.Engine.Rendering;
using Zelvo.Game.Play;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Tests.Puzzle;

namespace Zelvo.Game.Tests.Theme;

/// <summary>
/// The start, the head and the drawn cells are told apart by shape as well as colour, read from the drawn frame:
/// the start carries a ring, the head a dot (or a square) that stays clear inside that ring, a drawn cell the centre line.
/// </summary>
public sealed class CellMarkTests
{
    private static List<DrawCommand> At(BoardFixture f, Vector3 world, DrawKind kind)
    {
        var p = f.Headless.WorldToScreen(world);
        return [.. f.Headless.Backend.LastFrame.Where(c => c.Kind == kind && Vector2.Distance(new Vector2(c.X, c.Y), p) < 2)];
    }

    [Theory]
    [InlineData(0, DrawKind.Ellipse)]
    [InlineData(1, DrawKind.RoundedRect)]
    public void The_head_on_the_start_sits_clear_inside_its_ring_at_every_beat_of_the_pulse(int style, DrawKind headShape)
    {
        using var f = new BoardFixture(level: 3).Ready();
        if (style == 1) GW_GAME_PLAY.instance!.ChangeBlockImage();
        var start = f.Board.FirstBlock!;
        var mark = start.startBlockDot.Transform.Position;
        var widest = 0f;
        // The ring has grown in.
        f.Headless.RunFor(1);
        for (var i = 0; i < 90; i++)
        {
            f.Headless.Step();
            var ring = Assert.Single(At(f, mark, DrawKind.Ring));
            var head = At(f, mark, headShape).Where(c => c.Color == start.FirstImage.Color && c.Width < ring.Width).ToList();
            var dot = Assert.Single(head);
            // A square's corners reach furthest: its diagonal must clear the hole too.
            var reach = headShape == DrawKind.Ellipse ? dot.Width : dot.Width * MathF.Sqrt(2);
            widest = MathF.Max(widest, reach);
            Assert.True(reach < ring.Width - (2 * ring.Thickness) - 2, $"head {reach:F1} px fills the ring's hole {ring.Width - (2 * ring.Thickness):F1} px");
        }
        Assert.True(widest > 0);
    }

    [Fact]
    public void Once_the_head_moves_the_start_keeps_its_ring_the_head_its_dot_and_the_drawn_cells_their_line()
    {
        using var f = new BoardFixture(level: 3).Ready();
        var start = f.Board.FirstBlock!;
        var next = f.Board.listBlocks.First(b => !b.isWall && Vector3.Distance(b.Transform.Position, start.Transform.Position) is > 0.5f and <= 1f);
        f.Stroke([start.id, next.id]);
        f.Headless.Step(2);

        Assert.Single(At(f, start.startBlockDot.Transform.Position, DrawKind.Ring));
        Assert.DoesNotContain(At(f, start.startBlockDot.Transform.Position, DrawKind.Ellipse), c => c.Color == start.FirstImage.Color);
        Assert.Single(At(f, next.FirstImage.Transform.Position, DrawKind.Ellipse), c => c.Color == next.FirstImage.Color);
        var line = GameColorManager.GetColor(GameElementColorType.GP_MARK);
        Assert.Contains(f.Headless.Backend.LastFrame, c => c.Kind == DrawKind.Line && c.Color == line);
    }
}
