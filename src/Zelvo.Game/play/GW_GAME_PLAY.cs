using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Ads;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Play;

/// <summary>
/// The game screen around the board: level caption, reward-box badge, menu, restart, hint, colour-mode and block-style
/// buttons, and the banner while it is open. Turns the board on and off with itself and owns the block style.
/// </summary>
public sealed class GW_GAME_PLAY : Behaviour
{
    public const int LevelText = 63;
    public const int BoxThisLevelText = 61;
    public const int BoxInLevelsText = 62;
    public const int BoxInOneLevelText = 433;

    /// <summary>The current host's one GW_GAME_PLAY (each host keeps its own).</summary>
    public static GW_GAME_PLAY? instance
    {
        get => PerHost.Find<GW_GAME_PLAY>();
        set => PerHost.Put(value);
    }

    /// <summary>Block style, 0 or 1: picks the marker sprites and the path colour. Kept in the settings under <see cref="StyleKey"/>.</summary>
    public static int image { get => PerHost.State<RunState>().BlockStyle; set => PerHost.State<RunState>().BlockStyle = value; }

    public const string StyleKey = "blockStyle";

    public GameObject? ZelvoGameplay;
    public GameObject? popupWin;
    public GameObject? popupHint;
    public Button? bLight;
    public Button? bMenu;
    public Button? bReplay;
    public Button? bHint;
    public Button? bChangeImage;
    public Text? LevelNumText;
    public GameObject? RewardBox;
    public GameObject? Guide;

    // The caption and badge are rewritten only when what they show changes: the frame allocates nothing.
    private int _shownLevel = int.MinValue;
    private int _shownReward = int.MinValue;
    private object? _shownLanguage;
    private bool _shownEditor;
    private GameObject? _leaveConfirm;

    protected override void Awake()
    {
        GameObject.Host.Services.Set(this);
        image = GameObject.Host.Settings.GetInt(StyleKey) == 1 ? 1 : 0;
        ShowBlockStyle();
        var notch = UserData.Instance.LiuHaiHeight;
        if (notch > 0) ScreenAdaptation(notch);
    }

    protected override void OnEnable()
    {
        ZelvoGameplay?.SetActive(true);
        PlayerFund.Existing?.ShowLogIn(false);
        GoogleAds.Instance.InitBannerAd();
    }

    protected override void Update()
    {
        var language = LocalizationManager._dic;
        var changedLanguage = !ReferenceEquals(language, _shownLanguage);
        _shownLanguage = language;
        RefreshCaption(changedLanguage);
        RefreshBadge(changedLanguage);
        if (bHint is not null) SetActive(bHint.GameObject, !Levels.PracticeRun.IsOn);
        if (bLight is not null && bLight.Transform.ChildCount >= 2)
        {
            var mode0 = (GameColorManager.instance?.colorModeID ?? 0) == 0;
            SetActive(bLight.Transform.GetChild(0).GameObject, mode0);
            SetActive(bLight.Transform.GetChild(1).GameObject, !mode0);
        }
    }

    protected override void OnDisable()
    {
        if (GoogleAds.HasInstance) GoogleAds.Instance.HideBannerAd();
        if (ZelvoGameplay is { IsAlive: true })
        {
            ZelvoGameplay.SetActive(false);
            popupWin?.SetActive(false);
        }
        // A hint popup or leave question left open would reappear over the next level.
        popupHint?.SetActive(false);
        if (_leaveConfirm is { IsAlive: true }) _leaveConfirm.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameObject.Host.Services.Find<GW_GAME_PLAY>(), this)) GameObject.Host.Services.Set<GW_GAME_PLAY>(null);
    }

    /// <summary>Moves the top controls down, below a screen notch of <paramref name="height"/> units.</summary>
    public void ScreenAdaptation(int height)
    {
        MoveDown(LevelNumText?.Transform, height);
        MoveDown(bMenu?.Transform, height);
        MoveDown(RewardBox?.Transform, height);
    }

    /// <summary>The question Escape asks before leaving, made on first use; null until then.</summary>
    public GameObject? LeaveConfirm => _leaveConfirm;

    public bool IsAskingToLeave => _leaveConfirm is { IsAlive: true, ActiveSelf: true };

    /// <summary>
    /// Escape in a level: leaving gives back none of the lightning the level cost, so it asks first; Escape again stays.
    /// A level that cost no lightning (practice, the level editor) is left at once; a won board waits for its popup.
    /// </summary>
    public void AskToLeave()
    {
        if (IsAskingToLeave)
        {
            StayInLevel();
            return;
        }
        if (GameManager.gameState == GameState.WIN) return;
        if (Levels.PracticeRun.IsOn || ZelvoGameplayControl.instance is { isLevelEditor: true })
        {
            Menu();
            return;
        }
        if (_leaveConfirm is not { IsAlive: true }) _leaveConfirm = LeaveConfirmBuilder.Build(Transform, StayInLevel, LeaveLevel);
        _leaveConfirm.Transform.SetAsLastSibling();
        _leaveConfirm.SetActive(true);
        // The board takes no stroke while the question is up.
        GameManager.gameState = GameState.PAUSING;
    }

    public void StayInLevel()
    {
        if (!IsAskingToLeave) return;
        _leaveConfirm!.SetActive(false);
        if (GameManager.gameState == GameState.PAUSING) GameManager.gameState = GameState.PLAYING;
    }

    public void LeaveLevel()
    {
        if (!IsAskingToLeave) return;
        _leaveConfirm!.SetActive(false);
        Menu();
    }

    public void Menu()
    {
        StartRoutine(BackToMain());
        if (Guide is { ActiveSelf: true }) Guide.SetActive(false);
    }

    public IEnumerator<Wait> BackToMain()
    {
        // Without a player record (a level opened from the command line) there is nothing to refresh.
        if (UserData.Instance.userInfo is not null)
        {
            var center = CommunicationCenter.Instance;
            yield return PlayerRecord.Reload();
        }
        GameManager.gameState = GameState.SELECT_GAME;
        if (UserData.Instance.userInfo is not { loginState: 1 }) PlayerFund.Existing?.ShowLogIn(true);
        AudioManager.instance?.PlayMusic(AudioClipType.NewMain);
        WindowManager.OpenWindow(WindowName.Main);
    }

    public void Restart()
    {
        var board = ZelvoGameplayControl.instance;
        if (board is null || IsAskingToLeave) return;
        if (board.isLevelEditor) board.CreateLevelEditorBoard(board.boardW, board.boardH);
        else board.StartNewGame();
    }

    /// <summary>Opens the hint popup; a won or paused board takes no hint.</summary>
    public void ShowHintPoupup()
    {
        // Hints are bought from the server for its current level; a practised level asks the server nothing.
        if (GameManager.gameState != GameState.PLAYING || Levels.PracticeRun.IsOn) return;
        popupHint?.SetActive(true);
    }

    public void Hint() => ZelvoGameplayControl.instance?.Hint();

    public void ChangeBlockImage()
    {
        image = image == 0 ? 1 : 0;
        GameObject.Host.Settings.SetInt(StyleKey, image);
        Ui.Settings.SettingsWriter.Save(GameObject.Host);
        ShowBlockStyle();
        var board = ZelvoGameplayControl.instance;
        if (board is null) return;
        board.currentBlockColorType = board.listBlockColorType[image];
        foreach (var block in board.listBlocks) block.SetBlockColor();
    }

    private void ShowBlockStyle()
    {
        if (bChangeImage is null || bChangeImage.Transform.ChildCount < 2) return;
        SetActive(bChangeImage.Transform.GetChild(0).GameObject, image == 0);
        SetActive(bChangeImage.Transform.GetChild(1).GameObject, image == 1);
    }

    private void RefreshCaption(bool changedLanguage)
    {
        var board = ZelvoGameplayControl.instance;
        if (LevelNumText is null || board is null) return;
        var editor = board.isLevelEditor;
        var level = editor ? board.boardW * 100 + board.boardH : ZelvoGameplayControl.LevelSource();
        if (level == _shownLevel && editor == _shownEditor && !changedLanguage) return;
        _shownLevel = level;
        _shownEditor = editor;
        LevelNumText.Value = editor
            ? "Level editor " + board.boardW + " x " + board.boardH
            : LocalizationManager.GetText(LevelText, "LEVEL_{0}").Replace("{0}", level.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private void RefreshBadge(bool changedLanguage)
    {
        if (RewardBox is null) return;
        // No level-start answer (a level opened from the command line): there is no box to count down to.
        var info = UserData.HasInstance ? UserData.Instance.GameStartInfo : null;
        var editor = ZelvoGameplayControl.instance is { isLevelEditor: true };
        SetActive(RewardBox, info is not null && !editor && !Levels.PracticeRun.IsOn);
        if (info is null || RewardBox.Transform.ChildCount == 0) return;
        var reward = info.levelReward;
        if (reward == _shownReward && !changedLanguage) return;
        _shownReward = reward;
        var text = RewardBox.Transform.GetChild(0).GameObject.GetComponent<Text>();
        if (text is null) return;
        text.Value = reward != 0
            ? PluralText.Format(reward, BoxInOneLevelText, "Opens in {0} level", BoxInLevelsText, "Opens in {0} levels")
            : LocalizationManager.GetText(BoxThisLevelText, "Open after this level");
    }

    private static void MoveDown(Transform? t, int height)
    {
        if (t is null) return;
        var p = t.LocalPosition;
        t.LocalPosition = p with { Y = p.Y - height };
    }

    private static void SetActive(GameObject go, bool active)
    {
        if (go.ActiveSelf != active) go.SetActive(active);
    }
}
