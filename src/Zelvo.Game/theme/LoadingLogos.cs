using System.Numerics;
using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>
/// The two logos of the loading scene, drawn in code: a small solved board (rounded cells joined by one stroke)
/// above the name, "一笔画" for Chinese and "ZELVO" for every other language.
/// </summary>
public static class LoadingLogos
{
    public const int Width = 640;
    public const int Height = 440;

    private const float Cell = 84;
    private const float Gap = 14;
    private const float LetterStroke = 22;
    private const float WordTop = 250;
    private const float WordHeight = 150;

    private static readonly Color CellColor = Palette.Accent;
    private static readonly Color PathColor = Palette.Panel;

    // The board's solution: a 4 x 2 snake read in cell order.
    private static readonly (int Col, int Row)[] Path = [(0, 1), (0, 0), (1, 0), (1, 1), (2, 1), (2, 0), (3, 0), (3, 1)];

    // Painted once per run, possibly ahead on a worker thread (see WarmUp).
    private static readonly Lazy<Sprite> s_chinese = new(() => Draw(Chinese(), "logo_ch"));
    private static readonly Lazy<Sprite> s_latin = new(() => Draw(Latin(), "logo_en"));

    /// <summary>Entry 0 for Chinese, entry 1 for every other language.</summary>
    public static Sprite[] Create() => [s_chinese.Value, s_latin.Value];

    /// <summary>Paints the logo of the language (the Chinese one when true) if it is not painted yet.</summary>
    public static void Prepare(bool chinese) => _ = chinese ? s_chinese.Value : s_latin.Value;

    private static Sprite Draw(IReadOnlyList<Vector2[]> letters, string name)
    {
        var painter = new StrokePainter(Width, Height);
        DrawBoard(painter);
        foreach (var stroke in letters) painter.Polyline(stroke, LetterStroke, Palette.Text);
        return new Sprite(painter.ToTexture()) { Name = name };
    }

    private static void DrawBoard(StrokePainter painter)
    {
        var boardWidth = (4 * Cell) + (3 * Gap);
        var origin = new Vector2((Width - boardWidth) / 2 + (Cell / 2), 24 + (Cell / 2));
        Vector2 Centre((int Col, int Row) c) => origin + new Vector2(c.Col * (Cell + Gap), c.Row * (Cell + Gap));
        foreach (var c in Path) painter.RoundedCell(Centre(c), Cell, 20, CellColor);
        var points = Path.Select(Centre).ToArray();
        painter.Polyline(points, 18, PathColor);
        painter.Ring(points[0], 26, 9, PathColor);
    }

    // Letters in a unit box (x right, y down), placed side by side across the word's row.
    private static List<Vector2[]> Place(IReadOnlyList<IReadOnlyList<Vector2[]>> glyphs, float glyphWidth, float spacing)
    {
        var total = (glyphs.Count * glyphWidth) + ((glyphs.Count - 1) * spacing);
        var left = (Width - total) / 2;
        var strokes = new List<Vector2[]>();
        for (var i = 0; i < glyphs.Count; i++)
        {
            var x = left + (i * (glyphWidth + spacing));
            foreach (var stroke in glyphs[i])
            {
                strokes.Add([.. stroke.Select(p => new Vector2(x + (p.X * glyphWidth), WordTop + (p.Y * WordHeight)))]);
            }
        }
        return strokes;
    }

    private static Vector2 P(float x, float y) => new(x, y);

    private static List<Vector2[]> Latin() => Place(
    [
        [[P(0, 0), P(1, 0), P(0, 1), P(1, 1)]],
        [[P(1, 0), P(0, 0), P(0, 1), P(1, 1)], [P(0, 0.5f), P(0.8f, 0.5f)]],
        [[P(0, 0), P(0, 1), P(1, 1)]],
        [[P(0, 0), P(0.5f, 1), P(1, 0)]],
        [Ellipse(0.5f, 0.5f, 0.5f, 0.5f)],
    ], 78, 34);

    private static List<Vector2[]> Chinese() => Place(
    [
        // 一
        [[P(0.05f, 0.5f), P(0.95f, 0.5f)]],
        // 笔: bamboo on top, 毛 below
        [
            [P(0.25f, 0), P(0.08f, 0.2f)], [P(0.18f, 0.1f), P(0.45f, 0.1f)], [P(0.28f, 0.12f), P(0.34f, 0.22f)],
            [P(0.68f, 0), P(0.52f, 0.2f)], [P(0.6f, 0.1f), P(0.95f, 0.1f)], [P(0.7f, 0.12f), P(0.76f, 0.22f)],
            [P(0.8f, 0.32f), P(0.2f, 0.42f)], [P(0.18f, 0.58f), P(0.82f, 0.55f)], [P(0.06f, 0.76f), P(0.94f, 0.72f)],
            [P(0.5f, 0.38f), P(0.5f, 0.9f), P(0.58f, 0.98f), P(0.9f, 0.98f), P(0.94f, 0.86f)],
        ],
        // 画: the top stroke, 由 inside 凵
        [
            [P(0.05f, 0.06f), P(0.95f, 0.06f)],
            [P(0.1f, 0.32f), P(0.1f, 0.96f), P(0.9f, 0.96f), P(0.9f, 0.32f)],
            [P(0.3f, 0.28f), P(0.7f, 0.28f), P(0.7f, 0.78f), P(0.3f, 0.78f), P(0.3f, 0.28f)],
            [P(0.5f, 0.28f), P(0.5f, 0.78f)], [P(0.3f, 0.53f), P(0.7f, 0.53f)],
        ],
    ], 140, 40);

    private static Vector2[] Ellipse(float cx, float cy, float rx, float ry)
    {
        const int Steps = 32;
        var points = new Vector2[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            var a = i * MathF.Tau / Steps;
            points[i] = new Vector2(cx + (rx * MathF.Cos(a)), cy + (ry * MathF.Sin(a)));
        }
        return points;
    }
}
