/*
 * Lays out the active rect-transform children in a uniform grid, filling each row before the next.
 * Arrange settles the column count, derives the rows from it, offsets the whole block by padding
 * and alignment, then places the children. The preferred sizes use the same span arithmetic, and
 * the property setters mark the layout dirty so that the base class arranges again.
 */
using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.UI.Layout;

/// <summary>Places children in cells of one size, row by row from the upper-left corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize { get => _cellSize; set { _cellSize = value; SetDirty(); } }

    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }

    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetDirty(); } }

    /// <summary>Columns or rows for a fixed constraint (at least 1).</summary>
    public int ConstraintCount { get => _constraintCount; set { _constraintCount = Math.Max(1, value); SetDirty(); } }

    public override float PreferredWidth
    {
        get
        {
            // Without a fixed constraint this aims for a near-square grid instead of reading the
            // current width: 7 children give 3 columns.
            var n = ActiveChildCount();
            var columns = _constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => CeilDiv(n, _constraintCount),
                _ => Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n))),
            };
            return Padding.Horizontal + Span(columns, _cellSize.X, _spacing.X);
        }
    }

    public override float PreferredHeight
    {
        get
        {
            var n = ActiveChildCount();
            var rows = _constraint == GridConstraint.FixedRowCount ? _constraintCount : CeilDiv(n, ColumnCount(n));
            return Padding.Vertical + Span(rows, _cellSize.Y, _spacing.Y);
        }
    }

    protected override void Arrange()
    {
        var n = ActiveChildCount();
        if (n == 0) return;
        // Capped at the child count so that alignment measures only occupied cells: 2 children
        // with room for 5 columns span 2 cells.
        var columns = Math.Min(ColumnCount(n), n);
        var rows = CeilDiv(n, columns);
        var x0 = StartOffset(0, Span(columns, _cellSize.X, _spacing.X));
        var y0 = StartOffset(1, Span(rows, _cellSize.Y, _spacing.Y));
        var index = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            // Skipped children do not advance index, so they leave no hole in the grid.
            if (!IsLaidOut(children[i])) continue;
            var column = index % columns;
            var row = index / columns;
            Place((RectTransform)children[i], x0 + (column * (_cellSize.X + _spacing.X)), y0 + (row * (_cellSize.Y + _spacing.Y)), _cellSize.X, _cellSize.Y);
            index++;
        }
    }

    /// <summary>
    /// The flexible case adds one spacing to the inner width because the last column has no gap
    /// after it: 320 wide with cells of 100 and spacing 10 gives 330 / 110 = 3 columns. The 0.001
    /// keeps rounding error from dropping an exact fit.
    /// </summary>
    private int ColumnCount(int n) => _constraint switch
    {
        GridConstraint.FixedColumnCount => _constraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, CeilDiv(n, _constraintCount)),
        _ => Math.Max(1, (int)MathF.Floor((Rect.Size.X - Padding.Horizontal + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X))),
    };

    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;

    private static float Span(int count, float cell, float spacing) => count <= 0 ? 0 : (count * cell) + ((count - 1) * spacing);
}
