using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Rewards.Store;

/// <summary>The store window: the balances at the top and one pooled row per offer of the server's goods list.</summary>
public sealed class Store : Behaviour
{
    public const string RowKey = "StoreGoodsCase";
    /// <summary>
    /// StoreGoodsCase finds the balance labels by these paths, so they must follow the node names
    /// given in StoreBuilder.
    /// </summary>
    public const string GoldBricksPath = "Canvas/Store/Bg/GoldBricksNum/Text";
    public const string GoldCoinsPath = "Canvas/Store/Bg/GoldCoinsNum/Text";

    public Text? GoldBricks;
    public Text? GoldCoins;
    public Prefab? InformationCase;
    public Transform? Parent;
    public GameObject? NoData;

    /// <summary>
    /// Made on first read; its owner is the list's content, or this object while Parent is unset.
    /// </summary>
    private ClaimLock? _claim;

    /// <summary>
    /// One purchase at a time over every row: the rows share the one purchase flag. A purchase outlives the window, so
    /// closing it does not give the lock back; the purchase's end does.
    /// </summary>
    public ClaimLock Claim => _claim ??= new ClaimLock(Parent?.GameObject ?? GameObject);

    protected override void OnEnable()
    {
        var info = UserData.Instance.userInfo;
        // Without user info both balances show 0.
        if (GoldBricks is not null) GoldBricks.Value = (info?.balance ?? 0).ToString(CultureInfo.InvariantCulture);
        if (GoldCoins is not null) GoldCoins.Value = (info?.coin ?? 0).ToString(CultureInfo.InvariantCulture);
        RefreshTheInterface();
    }

    private RowPool? _rows;

    private RowPool? Rows => _rows ??= RowPool.For(RowKey, InformationCase, Parent, numbered: true);

    public void ClearDatas() => Rows?.Clear();

    public void RefreshTheInterface()
    {
        if (Rows?.Refill<StoreGoodsCase, StoreGoods>(NoData, UserData.Instance.StoreGoods, static (row, goods) => row.SetData(goods)) == true)
        {
            Parent?.GameObject.GetComponent<GridLayoutGroup>()?.LayoutNow();
        }
    }

    public void BackToMain() => RewardWindowExit.BackToMain(GameObject.Host, WindowName.Store);
}
