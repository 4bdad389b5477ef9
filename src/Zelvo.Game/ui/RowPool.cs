using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.Pooling;

namespace Zelvo.Game.Ui;

/// <summary>
/// The rows of one list window, kept in an engine <see cref="ObjectPool"/> of its row template. A refill gives the
/// old rows back in this frame (so a list refilled at once neither reuses nor counts them), shows the empty notice
/// when there is nothing to list, and otherwise hands out one row per record under the list, bound to its record.
/// <paramref name="numbered"/> rows are named by <paramref name="key"/> and index, so each can be found by its place.
/// </summary>
public sealed class RowPool(string key, Prefab template, Transform list, bool numbered = false)
{
    private readonly ObjectPool _pool = new(template);

    public Transform List => list;

    /// <summary>Makes the pool of a window's list, or none while the window lacks its template or its list.</summary>
    public static RowPool? For(string key, Prefab? template, Transform? list, bool numbered = false) =>
        template is null || list is null ? null : new RowPool(key, template, list, numbered);

    /// <summary>Gives every row under the list back to the pool, last to first.</summary>
    public void Clear()
    {
        for (var i = list.ChildCount - 1; i >= 0; i--) _pool.Despawn(list.GetChild(i).GameObject);
    }

    /// <summary>Gives one row back (a row that has slid out of the list).</summary>
    public void Give(GameObject row) => _pool.Despawn(row);

    /// <summary>Hands out one row at the end of the list.</summary>
    public GameObject Take() => _pool.SpawnUnder(list);

    /// <summary>Clears the list, then shows <paramref name="noData"/> for no records or fills one row per record.</summary>
    /// <returns>True when rows were made, so a caller can lay the list out at once.</returns>
    public bool Refill<TCase, TRecord>(GameObject? noData, IReadOnlyList<TRecord>? records, Action<TCase, TRecord> bind)
        where TCase : class
    {
        Clear();
        if (records is not { Count: > 0 })
        {
            noData?.SetActive(true);
            return false;
        }
        noData?.SetActive(false);
        return Fill(records, bind);
    }

    /// <summary>Hands out one row per record at the end of the list and binds it; the list is expected to be clear.</summary>
    public bool Fill<TCase, TRecord>(IReadOnlyList<TRecord> records, Action<TCase, TRecord> bind)
        where TCase : class
    {
        ArgumentNullException.ThrowIfNull(records);
        ArgumentNullException.ThrowIfNull(bind);
        for (var i = 0; i < records.Count; i++)
        {
            var row = Take();
            if (numbered) row.Name = key + i.ToString(CultureInfo.InvariantCulture);
            if (row.GetComponent<TCase>() is { } found) bind(found, records[i]);
        }
        return records.Count > 0;
    }
}
