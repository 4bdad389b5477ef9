using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Pooling;
using Zelvo.Game.App;
using Zelvo.Game.Play;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Puzzle;

/// <summary>
/// The board controller: builds the current level from its file on a grid of pooled cells 1.0 apart, fits the
/// camera, and owns the stroke state that the cells change, the win check, hints and the finger guide.
/// </summary>
public sealed partial class ZelvoGameplayControl : Behaviour
{
    public const int PoolSize = 100;
    private const string ShowWinPopupName = nameof(ShowWinPopup);
    private const string BackToMainName = nameof(BackToMain);

    /// <summary>The level to build: the server's current level once the player record is wired in.</summary>
    public static Func<int> LevelSource { get => Seams.LevelSource; set => Seams.LevelSource = value; }

    private static BoardSeams Seams => PerHost.State<BoardSeams>();

    private ObjectPool? _pool;
    private Action? _showWinPopup;
    private Action? _backToMain;

    public List<ZelvoBlock> listBlocks = [];
    public List<string> FillBlocksName = [];
    public int ColLenth;
    public Prefab? blockPrefap;
    public ZelvoBlock? currentBlock;
    public ZelvoBlock? FirstBlock;
    /// <summary>The current host's one ZelvoGameplayControl (each host keeps its own).</summary>
    public static ZelvoGameplayControl? instance
    {
        get => PerHost.Find<ZelvoGameplayControl>();
        set => PerHost.Put(value);
    }
    public bool isDraging;
    public GameObject? finger;

    /// <summary>An object whose scale breathes endlessly; the head marker copies it.</summary>
    public Transform? headPulseDriver;
    public List<GameElementColorType> listBlockColorType = [];
    public GameElementColorType currentBlockColorType;
    public bool isLevelEditor;
    public int boardW;
    public int boardH;
    public List<ZelvoBlock> hintList = [];
    public List<int> levelEditListBlockID = [];
    public int hintCount;
    public int hintStep = 5;

    protected override void Awake()
    {
        var holder = new GameObject(GameObject.Host, "BlockPool", Transform, false);
        _pool = new ObjectPool(blockPrefap ?? BlockPrefab.Create());
        _pool.Preload(PoolSize, holder.Transform);
        GameObject.Host.Services.Set(this);
        hintList = [];
        listBlockColorType =
        [
            GameElementColorType.BEGINNER_COLOR,
            GameElementColorType.MEDIUM_COLOR,
            GameElementColorType.EXPERT_COLOR,
            GameElementColorType.MASTER_COLOR,
        ];
        _showWinPopup = ShowWinPopup;
        _backToMain = BackToMain;
    }

    protected override void OnEnable()
    {
        if (isLevelEditor) CreateLevelEditorBoard(boardW, boardH);
        else StartNewGame();
    }

    protected override void OnDisable()
    {
        if (finger is { ActiveSelf: true }) HideFinger();
        DespawnAll();
        CancelInvoke(ShowWinPopupName);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameObject.Host.Services.Find<ZelvoGameplayControl>(), this)) GameObject.Host.Services.Set<ZelvoGameplayControl>(null);
    }

    protected override void Update()
    {
        if (GameObject.Host.Input.PrimaryReleased) isDraging = false;
    }

    public void StartNewGame()
    {
        FillBlocksName.Clear();
        currentBlockColorType = listBlockColorType[GW_GAME_PLAY.image == 1 ? 1 : 0];
        HideFinger();
        hintList.Clear();
        hintCount = 0;
        isDraging = false;
        DespawnAll();
        currentBlock = FirstBlock = null;

        var logger = GameObject.Host.Logger;
        var level = LevelSource();
        // The win popup records this level as passed on this machine.
        GameManager.currentLevel = level;
        var text = GameManager.LoadLevel(level);
        if (text.Length == 0)
        {
            logger.LogGameWarning("没有找到关卡返回主界面");
            LeaveForMain();
            return;
        }
        // The whole file is checked before any cell is placed, so a damaged file never leaves half a board.
        var data = LevelData.Parse(text, out var error);
        if (data is null)
        {
            logger.LogGameWarning("Level " + level + " is damaged (" + error + "); back to the main screen");
            LeaveForMain();
            return;
        }

        ColLenth = data.Columns;
        for (var i = 0; i < data.Rows; i++)
        {
            for (var j = 0; j < data.Columns; j++)
            {
                var block = SpawnCell(i, j, data.Columns, data.Rows);
                block.SetBlockColor();
                block.ChangeCellColor();
                block.isWall = true;
                block.isFiled = false;
                block.nextBlock = null;
                block.startBlockDot.SetActive(false);
            }
        }
        var path = data.Path;
        for (var k = 0; k < path.Length; k++)
        {
            var block = listBlocks[path[k]];
            block.isWall = false;
            hintList.Add(block);
            if (k == 0)
            {
                block.isFiled = true;
                currentBlock = FirstBlock = block;
                logger.LogGameDebug(block.Name);
                // Shown first: an animation on an inactive object does not run.
                block.startBlockDot.SetActive(true);
                if (Theme.Motion.IsReduced(GameObject.Host)) block.startPosShowAni?.Finish();
                else block.startPosShowAni?.Restart();
            }
            else
            {
                block.startBlockDot.SetActive(false);
            }
        }
        CalcCamera(data.Columns, data.Rows);

        if (level == 1) ShowFinger();
        else if (level == 2) GameObject.Host.Scenes.Find("Canvas/Guide")?.SetActive(true);
        GameManager.gameState = GameState.PLAYING;
        logger.LogGameDebug("Level " + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ready");
    }

    /// <summary>
    /// Sizes the orthographic camera: a tall board gets twice its height; otherwise the width fits, in integer arithmetic.
    /// In a window wider than tall the board fills the height between the header and the banner, as far as the
    /// width between the side columns allows.
    /// </summary>
    public void CalcCamera(int col, int row)
    {
        var camera = GameObject.Host.MainCamera;
        if (camera is null) return;
        var render = GameObject.Host.Platform.Render;
        if (render.Width > render.Height)
        {
            const float pad = 0.35f;
            var centre = MathF.Max(MathF.Min(1920f * render.Width / render.Height, Theme.PlayLayout.WideCentreWidth), 1f);
            camera.OrthographicSize = MathF.Max(((row / 2f) + pad) / Theme.PlayLayout.WideBand, ((col / 2f) + pad) * 1920f / centre);
            return;
        }
        if (col < row)
        {
            camera.OrthographicSize = row;
            return;
        }
        var width = Math.Max(render.Width, 1);
        camera.OrthographicSize = (float)((long)col * render.Height / (2L * width)) + 1.0f;
    }

    /// <summary>Fits the camera again to the board in play (after the window changed its size or shape).</summary>
    public void FitCamera()
    {
        if (ColLenth <= 0 || listBlocks.Count == 0) return;
        CalcCamera(ColLenth, listBlocks.Count / ColLenth);
    }

    /// <summary>Cell position: 1.0 apart, the board centred on the origin, rows from the top.</summary>
    public static Vector3 CellPosition(int row, int column, int columns, int rows) =>
        new(column + 0.5f - (columns / 2f), (rows / 2f) - 0.5f - row, 0);

    private ZelvoBlock SpawnCell(int row, int column, int columns, int rows)
    {
        var go = _pool!.Spawn(CellPosition(row, column, columns, rows), Quaternion.Identity);
        var block = go.GetComponent<ZelvoBlock>()!;
        block.id = column + (row * columns);
        var name = "block_" + row + "_" + column;
        if (go.Name != name) go.Name = name;
        Theme.CellAnimations.ResetLook(block);
        listBlocks.Add(block);
        return block;
    }

    private void DespawnAll()
    {
        if (_pool is not null)
        {
            foreach (var block in listBlocks) _pool.Despawn(block.GameObject);
        }
        listBlocks.Clear();
    }

    // The build runs while the game screen is still opening; the window change waits for the next frame.
    private void LeaveForMain() => Invoke(BackToMainName, 0f, _backToMain!);

    private static void BackToMain()
    {
        if (GW_GAME_PLAY.instance is { } screen)
        {
            screen.Menu();
            return;
        }
        GameManager.gameState = GameState.SELECT_GAME;
        WindowManager.OpenWindow(WindowName.Main);
    }
}
