using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI.Layout;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;
using L = Zelvo.Game.Rewards.RewardLayout;

namespace Zelvo.Game.Rewards;

/// <summary>
/// The chest window: one row per reward box put away, rebuilt from the server's list whenever it opens. A claimed
/// row slides out and the rows below move up into its place.
/// </summary>
public sealed class TreasureChest : MonoSingleton<TreasureChest>
{
    public const string RowKey = "LevelRewardCase";

    public Prefab? InformationCase;
    public Transform? Parent;
    public GameObject? NoData;

    /// <summary>
    /// True from a watched video's claim until its row has gone (or, with the chest closed meanwhile, until the claim
    /// was answered): row indices stay valid only while one row at a time leaves, and the claims share one flag, so
    /// other rows wait.
    /// </summary>
    public bool IsClaiming { get; private set; }

    // True while a claimed row slides out: the slide is the window's, and closing the window ends it.
    private bool _removing;

    private GridLayoutGroup? Grid => Parent?.GameObject.GetComponent<GridLayoutGroup>();

    protected override void OnEnable()
    {
        // A removal cut short by closing the window is over: its routine and tweens ended with it. A claim whose
        // answer is still to come goes on (it runs on the reward runner) and ends itself.
        if (_removing)
        {
            _removing = false;
            IsClaiming = false;
        }
        if (Grid is { } grid) grid.Enabled = true;
        // The engine activates the whole window before telling its behaviours, so the list is live here.
        RefreshTheInterface();
    }

    private RowPool? _rows;

    private RowPool? Rows => _rows ??= RowPool.For(RowKey, InformationCase, Parent, numbered: true);

    public void ClearDatas() => Rows?.Clear();

    public void RefreshTheInterface()
    {
        ClearDatas();
        var data = UserData.Instance;
        if (data.GameLevelRewadCode == 2)
        {
            NoData?.SetActive(true);
            return;
        }
        NoData?.SetActive(false);
        if (data.LevelRewards is not { } rewards) return;
        if (Rows?.Fill<LevelRewardCase, LevelRewards>(rewards, static (row, reward) => row.SetData(reward)) == true && Grid is { Enabled: true } grid) grid.LayoutNow();
    }

    /// <summary>Marks a claim as running; false when another one is still running.</summary>
    public bool BeginClaim()
    {
        if (IsClaiming) return false;
        IsClaiming = true;
        return true;
    }

    /// <summary>Ends a claim whose row is not on screen to leave (the chest closed or was rebuilt meanwhile).</summary>
    public void EndClaim() => IsClaiming = false;

    public void DestroyLevelReward(int i)
    {
        if (Parent is null || i < 0 || i >= Parent.ChildCount)
        {
            IsClaiming = false;
            return;
        }
        _removing = true;
        if (Grid is { } grid) grid.Enabled = false;
        var parent = Parent;
        parent.GetChild(i).LocalMoveX(L.SlideOutX, L.SlideOutSeconds).OnComplete(() =>
        {
            if (i < parent.ChildCount) Rows?.Give(parent.GetChild(i).GameObject);
        });
        StartRoutine(wait(i));
    }

    public IEnumerator<Wait> wait(int i)
    {
        var parent = Parent!;
        for (var j = i + 1; j < parent.ChildCount; j++)
        {
            var row = parent.GetChild(j);
            var up = row.LocalPosition + new Vector3(0, L.RowStride, 0);
            if (Theme.Motion.IsReduced(GameObject.Host)) row.LocalPosition = up;
            else row.LocalMoveTo(up, L.MoveUpSeconds);
        }
        yield return Wait.Seconds(L.GridOffSeconds);
        if (Grid is { } grid) grid.Enabled = true;
        if (parent.ChildCount == 0) NoData?.SetActive(true);
        _removing = false;
        IsClaiming = false;
    }

    public void Close() => WindowManager.instance?.BackToMain();
}
