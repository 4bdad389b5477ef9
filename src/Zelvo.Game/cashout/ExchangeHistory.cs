using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Cashout;

/// <summary>The withdrawal history overlay: one row per past withdrawal in the server's order, or the empty notice.</summary>
public sealed class ExchangeHistory : Behaviour
{
    public const string RowKey = "ExchangeRecordCase";

    public Prefab? InformationCase;
    public Transform? Parent;
    public GameObject? NoData;

    protected override void OnEnable() => RefreshTheInterface();

    public void ClearDatas() => CashoutRows.Clear(Parent);

    public void RefreshTheInterface()
    {
        ClearDatas();
        var records = UserData.Instance.ExchangeRecord;
        if (records is null || records.Count == 0)
        {
            NoData?.SetActive(true);
            return;
        }
        NoData?.SetActive(false);
        if (InformationCase is null || Parent is null) return;
        foreach (var record in records)
        {
            var row = GameObjectPool.Instance.CreateObject(RowKey, InformationCase, Parent, CoordinateSys.Local);
            row.GetComponent<ExchangeHistoryCase>()?.SetData(record);
        }
    }

    public void CloseExchangeHistory() => WindowManager.instance?.CloseObj(WindowName.ExchangeHistory);
}
