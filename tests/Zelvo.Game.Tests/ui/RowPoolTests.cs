/*
 * Checks that RowPool reuses list rows instead of building new ones, keeps them in record order
 * and drops the surplus. Pool creates the pool over _list with a prefab that counts its builds in
 * _made, Refill binds strings to rows and toggles _notice, and Rows reads back what the list
 * holds.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.Ui;

public sealed class RowPoolTests : IDisposable
{
    // A row that shows the record it was bound to.
    private sealed class Row : Behaviour
    {
        public string? Record;
    }

    private readonly GameFixture _f = new();
    private readonly GameObject _list = GameObject.Ui("List");
    private readonly GameObject _notice = GameObject.Ui("NoData");
    /// <summary>
    /// Counts runs of the prefab's delegate, which tells a reused row from a new one.
    /// </summary>
    private int _made;

    public void Dispose() => _f.Dispose();

    private RowPool Pool(bool numbered = false) => new("Case", new Prefab("Case", parent =>
    {
        _made++;
        var row = GameObject.Ui("Case", parent);
        row.AddComponent<Row>();
        return row;
    }), _list.Transform, numbered);

    private bool Refill(RowPool pool, params string[] records) =>
        pool.Refill<Row, string>(_notice, records, static (row, record) => row.Record = record);

    /// <summary>
    /// Copies the children, so a list taken before a refill still holds the old rows for
    /// comparison.
    /// </summary>
    private List<GameObject> Rows() => [.. _list.Transform.Children.Select(c => c.GameObject)];

    [Fact]
    public void A_refill_reuses_the_old_rows_at_once_and_lists_exactly_the_new_records_in_order()
    {
        var pool = Pool(numbered: true);
        Assert.True(Refill(pool, "a", "b", "c"));
        var first = Rows();
        Assert.Equal(["Case0", "Case1", "Case2"], first.Select(r => r.Name));

        // Refilled in the same frame: the old rows left the list, two of them come back, nothing new is made.
        Assert.True(Refill(pool, "x", "y"));
        var second = Rows();
        Assert.Equal(["x", "y"], second.Select(r => r.GetComponent<Row>()!.Record));
        Assert.Equal(["Case0", "Case1"], second.Select(r => r.Name));
        Assert.All(second, r => Assert.Contains(r, first));
        // Still the three rows of the first fill; the second fill built none.
        Assert.Equal(3, _made);
        Assert.False(_notice.ActiveSelf);

        // The surplus row is switched off and detached from the list, not just hidden in place.
        var left = first.Single(r => !second.Contains(r));
        Assert.False(left.ActiveSelf);
        Assert.Null(left.Transform.Parent);
    }

    [Fact]
    public void No_records_show_the_notice_and_leave_the_list_empty()
    {
        var pool = Pool();
        Refill(pool, "a");
        Assert.False(Refill(pool));
        Assert.True(_notice.ActiveSelf);
        Assert.Empty(Rows());
    }

    [Fact]
    public void A_row_given_back_returns_unscaled_at_the_end_and_a_destroyed_one_is_never_handed_out()
    {
        var pool = Pool();
        var a = pool.Take();
        var b = pool.Take();
        a.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
        pool.Give(a);
        // The row just given back is handed out again, with its 0.5 scale reset, and joins after b
        // although it was made first.
        Assert.Same(a, pool.Take());
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
        Assert.Equal([b, a], Rows());

        pool.Give(b);
        b.Destroy();
        _f.Headless.Step();
        Assert.NotSame(b, pool.Take());
        // Rows a and b plus the replacement for the destroyed b make three.
        Assert.Equal(3, _made);
    }
}
