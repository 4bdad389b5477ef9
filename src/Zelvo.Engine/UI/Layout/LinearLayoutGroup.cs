/*
 * Measures and places a row or a column with the same code, switched by the axis index a subclass
 * returns. The preferred sizes and Arrange walk the same children, skip those IsLaidOut rejects
 * and read the current Size of the rest, so measuring and placing agree on which children count
 * and how much spacing lies between them.
 */
using Zelvo.Engine.Core;

namespace Zelvo.Engine.UI.Layout;

/// <summary>Places children one after another along one axis at their own sizes, with spacing between them.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;

    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }

    /// <summary>0 to run left to right, 1 to run top to bottom.</summary>
    protected abstract int MainAxis { get; }

    public override float PreferredWidth => MainAxis == 0 ? Padding.Horizontal + MainLength() : Padding.Horizontal + CrossLength();

    public override float PreferredHeight => MainAxis == 1 ? Padding.Vertical + MainLength() : Padding.Vertical + CrossLength();

    protected override void Arrange()
    {
        var main = MainAxis;
        var cross = 1 - main;
        // The start offset depends on the length of the whole run, so that is measured before the
        // first child is placed.
        var position = StartOffset(main, MainLength());
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i])) continue;
            var child = (RectTransform)children[i];
            var size = child.Size;
            var along = main == 0 ? size.X : size.Y;
            // Taken per child from its own cross size, so children of unequal height in a row are
            // aligned one by one.
            var across = StartOffset(cross, main == 0 ? size.Y : size.X);
            if (main == 0) Place(child, position, across, size.X, size.Y);
            else Place(child, across, position, size.X, size.Y);
            position += along + _spacing;
        }
    }

    private float MainLength()
    {
        float total = 0;
        var count = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i])) continue;
            var size = ((RectTransform)children[i]).Size;
            total += MainAxis == 0 ? size.X : size.Y;
            count++;
        }
        // Spacing counts only between children: lengths 10, 20 and 30 with spacing 5 give 60 + 2 *
        // 5 = 70. The zero case avoids a result of minus one spacing.
        return count == 0 ? 0 : total + ((count - 1) * _spacing);
    }

    private float CrossLength()
    {
        float max = 0;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (!IsLaidOut(children[i])) continue;
            var size = ((RectTransform)children[i]).Size;
            max = MathF.Max(max, MainAxis == 0 ? size.Y : size.X);
        }
        return max;
    }
}
