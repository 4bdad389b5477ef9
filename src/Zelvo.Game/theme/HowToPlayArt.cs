using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>
/// The small picture of the "How to play" page: a 3 x 3 board with one stroke through every cell, the start cell
/// ringed and the stroke ending in a dot, in the board's own colours.
/// </summary>
public static class HowToPlayArt
{
    // The cells in stroke order: along the top row, back along the middle, along the bottom.
    private static readonly (int X, int Y)[] Path = [(0, 0), (1, 0), (2, 0), (2, 1), (1, 1), (0, 1), (0, 2), (1, 2), (2, 2)];

    public static GameObject Board(Transform parent, string name, float size, Vector2 position)
    {
        var board = UiFactory.Shape(parent, name, new Vector2(size, size), position, Palette.Panel, Sizes.TileRadius).GameObject;
        var pitch = size / 3.3f;
        var cell = pitch * 0.84f;
        Vector2 At((int X, int Y) c) => new((c.X - 1) * pitch, (1 - c.Y) * pitch);
        for (var i = 0; i < Path.Length; i++)
        {
            UiFactory.RoundShape(board.Transform, "Cell" + i, new Vector2(cell, cell), At(Path[i]), ModePalette.Paper.Cell, 0.22f);
        }
        var stroke = Palette.Accent;
        var width = cell * 0.28f;
        for (var i = 1; i < Path.Length; i++)
        {
            var a = At(Path[i - 1]);
            var b = At(Path[i]);
            var length = Vector2.Distance(a, b);
            var horizontal = MathF.Abs(a.Y - b.Y) < 0.5f;
            var segment = horizontal ? new Vector2(length + width, width) : new Vector2(width, length + width);
            UiFactory.RoundShape(board.Transform, "Stroke" + i, segment, (a + b) / 2, stroke, 0.5f);
        }
        UiFactory.Ring(board.Transform, "Start", new Vector2(cell * 0.7f, cell * 0.7f), At(Path[0]), Shade.Edge(stroke), 0.14f);
        UiFactory.Circle(board.Transform, "End", width * 1.8f, At(Path[^1]), Shade.Edge(stroke));
        return board;
    }
}
