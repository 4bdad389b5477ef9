using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>The task list: one pooled row per task of the server's list, rebuilt each time the panel shows.</summary>
public sealed class Task : Behaviour
{
    public const string RowKey = "DailyTaskCase";

    public Prefab? InformationCase;
    public Transform? Parent;
    public GameObject? NoData;

    private ClaimLock? _claim;

    /// <summary>
    /// One claim at a time over every row: the rows share the one claim flag. A claim outlives the window, so closing
    /// it does not give the lock back; the claim's end does.
    /// </summary>
    public ClaimLock Claim => _claim ??= new ClaimLock(Parent?.GameObject ?? GameObject);

    protected override void OnEnable() => RefreshTheInterface();

    private RowPool? _rows;

    private RowPool? Rows => _rows ??= RowPool.For(RowKey, InformationCase, Parent, numbered: true);

    public void ClearDatas() => Rows?.Clear();

    public void RefreshTheInterface()
    {
        if (Rows?.Refill<DailyTaskCase, DailyTaskInfo>(NoData, UserData.Instance.DailyTaskInfo, static (row, task) => row.SetData(task)) == true)
        {
            Parent?.GameObject.GetComponent<GridLayoutGroup>()?.LayoutNow();
        }
    }
}
