using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Puzzle;

/// <summary>The game screen around the board: turns the board on and off with itself and owns the block style.</summary>
public sealed class GW_GAME_PLAY : Behaviour
{
    public static GW_GAME_PLAY? instance;

    /// <summary>Block style, 0 or 1: picks the marker sprites and the path colour.</summary>
    public static int image;

    public GameObject? ZelvoGameplay;
    public GameObject? popupWin;
    public Text? LevelNumText;
    private int _shownLevel = int.MinValue;

    protected override void Awake()
    {
        instance = this;
        image = 0;
    }

    protected override void OnEnable() => ZelvoGameplay?.SetActive(true);

    protected override void Update()
    {
        // The caption is rebuilt only when the level changes, not every frame.
        var board = ZelvoGameplayControl.instance;
        if (LevelNumText is null || board is null) return;
        var level = board.isLevelEditor ? -1 : ZelvoGameplayControl.LevelSource();
        if (level == _shownLevel) return;
        _shownLevel = level;
        LevelNumText.Value = level < 0 ? "Level editor " + board.boardW + " x " + board.boardH : "Level " + level;
    }

    protected override void OnDisable()
    {
        if (ZelvoGameplay is { IsAlive: true })
        {
            ZelvoGameplay.SetActive(false);
            popupWin?.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Back to the Main screen.</summary>
    public void Menu()
    {
        GameManager.gameState = GameState.SELECT_GAME;
        AudioManager.instance?.PlayMusic(AudioClipType.NewMain);
        WindowManager.OpenWindow(WindowName.Main);
    }

    public void Restart()
    {
        var board = ZelvoGameplayControl.instance;
        if (board is null) return;
        if (board.isLevelEditor) board.CreateLevelEditorBoard(board.boardW, board.boardH);
        else board.StartNewGame();
    }

    public void Hint() => ZelvoGameplayControl.instance?.Hint();

    public void ChangeBlockImage()
    {
        image = image == 0 ? 1 : 0;
        var board = ZelvoGameplayControl.instance;
        if (board is null) return;
        board.currentBlockColorType = board.listBlockColorType[image];
        foreach (var block in board.listBlocks) block.SetBlockColor();
    }
}
