/*
 * Shows the past withdrawals held in UserData as pooled rows, refilled each time the overlay is
 * enabled.
 */
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Cashout;

/// <summary>The withdrawal history overlay: one row per past withdrawal in the server's order, or the empty notice.</summary>
public sealed class ExchangeHistory : Behaviour
{
    public const string RowKey = "ExchangeRecordCase";

    public Prefab? InformationCase;
    public Transform? Parent;
    public GameObject? NoData;

    protected override void OnEnable() => RefreshTheInterface();

    private RowPool? _rows;

    /// <summary>
    /// Made on first use, because the builder sets InformationCase and Parent only after adding
    /// this component. A null result is not kept, so the next call tries again.
    /// </summary>
    private RowPool? Rows => _rows ??= RowPool.For(RowKey, InformationCase, Parent);

    public void ClearDatas() => Rows?.Clear();

    public void RefreshTheInterface() =>
        Rows?.Refill<ExchangeHistoryCase, ExchangeRecord>(NoData, UserData.Instance.ExchangeRecord, static (row, record) => row.SetData(record));

    public void CloseExchangeHistory() => WindowManager.instance?.CloseObj(WindowName.ExchangeHistory);
}
