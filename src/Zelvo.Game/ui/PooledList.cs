using System.Globalization;
using Zelvo.Engine.Core;

namespace Zelvo.Game.Ui;

/// <summary>
/// The refill the list windows share: the old rows go back to the pool in this frame (so a list refilled at once
/// neither reuses nor counts them), the empty notice shows when there is nothing to list, and otherwise one pooled
/// row per record is made under the list and bound to its record.
/// </summary>
public static class PooledList
{
    /// <summary>Gives every row under <paramref name="parent"/> back to the pool, last to first.</summary>
    public static void Clear(Transform? parent)
    {
        if (parent is null) return;
        var pool = GameObjectPool.Instance;
        for (var i = parent.ChildCount - 1; i >= 0; i--) pool.CollectNow(parent.GetChild(i).GameObject);
    }

    /// <summary>Clears the list, then shows <paramref name="noData"/> for no records or fills one row per record.</summary>
    /// <returns>True when rows were made, so a caller can lay the list out at once.</returns>
    public static bool Refill<TCase, TRecord>(PooledRows rows, GameObject? noData, IReadOnlyList<TRecord>? records, Action<TCase, TRecord> bind)
        where TCase : class
    {
        Clear(rows.Parent);
        if (records is not { Count: > 0 })
        {
            noData?.SetActive(true);
            return false;
        }
        noData?.SetActive(false);
        return Fill(rows, records, bind);
    }

    /// <summary>Makes one pooled row per record under the list and binds it; the list is expected to be clear.</summary>
    /// <returns>False when the template or the list is missing, so nothing was made.</returns>
    public static bool Fill<TCase, TRecord>(PooledRows rows, IReadOnlyList<TRecord> records, Action<TCase, TRecord> bind)
        where TCase : class
    {
        ArgumentNullException.ThrowIfNull(records);
        ArgumentNullException.ThrowIfNull(bind);
        if (rows.Template is null || rows.Parent is null) return false;
        var pool = GameObjectPool.Instance;
        for (var i = 0; i < records.Count; i++)
        {
            var row = pool.CreateObject(rows.Key, rows.Template, rows.Parent, CoordinateSys.Local);
            if (rows.Numbered) row.Name = rows.Key + i.ToString(CultureInfo.InvariantCulture);
            if (row.GetComponent<TCase>() is { } found) bind(found, records[i]);
        }
        return true;
    }
}
