using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Rewards.Store;

/// <summary>The store window: the balances at the top and one pooled row per offer of the server's goods list.</summary>
public sealed class Store : Behaviour
{
    public const string RowKey = "StoreGoodsCase";
    public const string GoldBricksPath = "Canvas/Store/Bg/GoldBricksNum/Text";
    public const string GoldCoinsPath = "Canvas/Store/Bg/GoldCoinsNum/Text";

    public Text? GoldBricks;
    public Text? GoldCoins;
    public Prefab? InformationCase;
    public Transform? Parent;
    public GameObject? NoData;

    private ClaimLock? _claim;

    /// <summary>One purchase at a time over every row: the rows share the one purchase flag.</summary>
    public ClaimLock Claim => _claim ??= new ClaimLock(Parent?.GameObject ?? GameObject);

    protected override void OnEnable()
    {
        var info = UserData.Instance.userInfo;
        if (GoldBricks is not null) GoldBricks.Value = (info?.balance ?? 0).ToString(CultureInfo.InvariantCulture);
        if (GoldCoins is not null) GoldCoins.Value = (info?.coin ?? 0).ToString(CultureInfo.InvariantCulture);
        RefreshTheInterface();
    }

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
        var goods = UserData.Instance.StoreGoods;
        if (goods is not { Count: > 0 })
        {
            NoData?.SetActive(true);
            return;
        }
        NoData?.SetActive(false);
        if (InformationCase is null || Parent is null) return;
        var pool = GameObjectPool.Instance;
        for (var i = 0; i < goods.Count; i++)
        {
            var row = pool.CreateObject(RowKey, InformationCase, Parent, CoordinateSys.Local);
            row.Name = RowKey + i.ToString(CultureInfo.InvariantCulture);
            row.GetComponent<StoreGoodsCase>()?.SetData(goods[i]);
        }
        Parent.GameObject.GetComponent<GridLayoutGroup>()?.LayoutNow();
    }

    public void BackToMain()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        if (GameManager.gameState is GameState.PLAYING or GameState.PAUSING)
        {
            GameManager.gameState = GameState.PLAYING;
            WindowManager.OpenWindow(WindowName.GW_GAME_PLAY);
            return;
        }
        GameManager.gameState = GameState.SELECT_GAME;
        WindowOpener.ShowWheelFace(GameObject.Host);
        WindowManager.OpenWindow(WindowName.Main);
        WindowManager.instance?.CloseObj(WindowName.Store);
    }
}
