using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>
/// A vertical scroll list: rows of one size stacked in <see cref="Content"/>. <see cref="Add"/> hands out a row,
/// reusing one that <see cref="Clear"/> or <see cref="Remove"/> put back before making a new one with <see cref="RowMaker"/>.
/// </summary>
public sealed class ScrollList : Behaviour
{
    private readonly List<GameObject> _free = [];

    public Transform? Content;
    public ScrollRect? Scroll;
    public GridLayoutGroup? Layout;

    /// <summary>Makes a new row under the content transform it is given.</summary>
    public Func<Transform, GameObject>? RowMaker;

    /// <summary>The rows shown now, in order.</summary>
    public List<GameObject> Rows { get; } = [];

    public GameObject Add()
    {
        var content = Content ?? throw new InvalidOperationException("The scroll list has no content.");
        GameObject row;
        if (_free.Count > 0)
        {
            row = _free[^1];
            _free.RemoveAt(_free.Count - 1);
            row.SetActive(true);
        }
        else
        {
            var maker = RowMaker ?? throw new InvalidOperationException("The scroll list has no row maker.");
            row = maker(content);
        }
        row.Transform.SetAsLastSibling();
        Rows.Add(row);
        Layout?.SetDirty();
        return row;
    }

    /// <summary>Puts one row back in the pool.</summary>
    public void Remove(GameObject row)
    {
        ArgumentNullException.ThrowIfNull(row);
        if (!Rows.Remove(row)) return;
        row.SetActive(false);
        _free.Add(row);
        Layout?.SetDirty();
    }

    /// <summary>Puts every row back and scrolls to the top.</summary>
    public void Clear()
    {
        foreach (var row in Rows)
        {
            row.SetActive(false);
            _free.Add(row);
        }
        Rows.Clear();
        Layout?.SetDirty();
        if (Scroll is not null) Scroll.VerticalNormalizedPosition = 1;
    }
}
