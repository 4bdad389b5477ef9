using System.Globalization;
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

    /// <summary>One claim at a time over every row: the rows share the one claim flag.</summary>
    public ClaimLock Claim => _claim ??= new ClaimLock(Parent?.GameObject ?? GameObject);

    protected override void OnEnable() => RefreshTheInterface();

    protected override void OnDisable() => Claim.Release();

    public void ClearDatas()
    {
        if (Parent is null) return;
        var pool = GameObjectPool.Instance;
        for (var i = Parent.ChildCount - 1; i >= 0; i--) pool.CollectObject(Parent.GetChild(i).GameObject, 0);
    }

    public void RefreshTheInterface()
    {
        ClearDatas();
        var tasks = UserData.Instance.DailyTaskInfo;
        if (tasks is not { Count: > 0 })
        {
            NoData?.SetActive(true);
            return;
        }
        NoData?.SetActive(false);
        if (InformationCase is null || Parent is null) return;
        var pool = GameObjectPool.Instance;
        for (var i = 0; i < tasks.Count; i++)
        {
            var row = pool.CreateObject(RowKey, InformationCase, Parent, CoordinateSys.Local);
            row.Name = RowKey + i.ToString(CultureInfo.InvariantCulture);
            row.GetComponent<DailyTaskCase>()?.SetData(tasks[i]);
        }
        Parent.GameObject.GetComponent<GridLayoutGroup>()?.LayoutNow();
    }
}
