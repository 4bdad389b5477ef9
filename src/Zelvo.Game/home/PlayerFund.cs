using System.Globalization;
using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Home;

/// <summary>
/// The header over every window: lightning, gold bars and coins, the level-reward badge, the Facebook login
/// button, and the wheel, store and treasure-chest buttons. Others refresh it after any change of balances.
/// </summary>
public sealed class PlayerFund : MonoSingleton<PlayerFund>
{
    public Text? Life;
    public Text? GoldBricks;
    public Text? GoldCoins;
    public Text? LewardNum;
    public GameObject? LewardNumImage;
    public GameObject? FaceBookButton;

    /// <summary>Buttons that belong to the home screen only (chest, login): hidden while another window is open.</summary>
    public GameObject? HomeOnly;

    /// <summary>The wheel button's face: shown over the two screens, hidden while a menu window covers them (set by <see cref="WindowOpener"/> alone).</summary>
    public GameObject? WheelFace;

    private Action<bool>? _loginHook;
    private Action? _answerHook;
    private bool _notchApplied;
    private Routine? _wheel;
    private Routine? _store;
    private Routine? _chest;

    private static CommunicationCenter Center => CommunicationCenter.Instance;

    protected override void Awake()
    {
        base.Awake();
        _loginHook = ShowLogIn;
        FBManager.ShowLogIn = _loginHook;
        // The header may be drawn from the record kept from the last run: each start answer brings the true one.
        _answerHook = () =>
        {
            if (GameObject.ActiveInHierarchy) ShowRecord();
        };
        if (CommunicationCenter.Existing is { } center) center.StartAnswerArrived += _answerHook;
    }

    protected override void OnDestroy()
    {
        if (FBManager.ShowLogIn == _loginHook) FBManager.ShowLogIn = null;
        if (CommunicationCenter.Existing is { } center) center.StartAnswerArrived -= _answerHook;
    }

    protected override void OnEnable()
    {
        ShowRecord();
        var data = UserData.Instance;
        // The header is activated once per scene; a second activation must not move it twice.
        if (data.LiuHaiHeight > 0 && !_notchApplied)
        {
            _notchApplied = true;
            ScreenAdaptation(data.LiuHaiHeight);
        }
    }

    // After the frame's routines, so the header matches the window an open or close routine has just made current.
    protected override void LateUpdate()
    {
        var open = WindowManager.instance?.openingWindow;
        HomeOnly?.SetActive(open is null || open.name == WindowName.Main);
    }

    private void ShowRecord()
    {
        RefreshPlayerInformation();
        RefreshLevelRewardNum();
        ShowLogIn(UserData.Instance.userInfo?.loginState != 1);
    }

    public void RefreshPlayerInformation()
    {
        var info = UserData.Instance.userInfo;
        SetNumber(Life, info?.heartNum ?? 0);
        SetNumber(GoldBricks, info?.balance ?? 0);
        SetNumber(GoldCoins, info?.coin ?? 0);
    }

    public void RefreshLevelRewardNum()
    {
        var data = UserData.Instance;
        if (data.GameLevelRewadCode != 1)
        {
            LewardNumImage?.SetActive(false);
            return;
        }
        LewardNumImage?.SetActive(true);
        SetNumber(LewardNum, data.LevelRewards?.Count ?? 0);
    }

    public void ShowLogIn(bool IsShow) => FaceBookButton?.SetActive(IsShow);

    public void ScreenAdaptation(int Height)
    {
        var t = Transform;
        t.LocalPosition = t.LocalPosition with { Y = t.LocalPosition.Y - Height };
    }

    public void OpenTurntable()
    {
        Click();
        RestartRoutine(ref _wheel, WindowOpener.OpenAfter(WindowName.Turntable, static c => c.GetTurnTableInfo(), static c => c.TurnTableInfoState));
    }

    public void OpenStore()
    {
        Click();
        RestartRoutine(ref _store, WindowOpener.OpenAfter(WindowName.Store, static c => c.GetStoreGoods(), static c => c.StroeGoodsState));
    }

    public void OpenTreasureChest()
    {
        Click();
        RestartRoutine(ref _chest, OpenChestAfterRewards());
    }

    public void FacebookLogIn()
    {
        Click();
        FBManager.Instance.FacebookLogin();
    }

    private IEnumerator<Wait> OpenChestAfterRewards()
    {
        var center = Center;
        center.GetLevelRewardInfo();
        yield return Wait.Until(() => center.LevelRewardState == CommunicateState.Passed);
        RefreshPlayerInformation();
        RefreshLevelRewardNum();
        WindowOpener.Open(WindowName.TreasureChest);
    }


    private static void SetNumber(Text? text, int value)
    {
        if (text is not null) text.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    private static void Click() => AudioManager.instance?.PlaySound(AudioClipType.Button);
}
