/*
 * Draws one cell of the puzzle board and turns pointer events on it into changes of the path. The
 * setters of the fill, wall and next-cell properties store a value and update the renderers
 * together, so other code changes a cell through them. The handlers only decide which rule
 * applies; the board's CutBackTo, StepBackTo and ExtendTo then move the head and write back into
 * the cells. Awake clears the cell and subscribes to colour changes, Start paints it, and Update
 * works out the head marker anew from the board's current head.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.World;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui;
using Zelvo.Game.Play;

namespace Zelvo.Game.Puzzle;

/// <summary>
/// One board cell: wall or open, filled or empty, the path segment to the next cell, and the stroke rules
/// for the pointer events on its collider. The stroke state lives on <see cref="ZelvoGameplayControl"/>.
/// </summary>
public sealed class ZelvoBlock : Behaviour, IWorldPointerHandler
{
    /// <summary>
    /// The manager subscribed to in Awake, kept so that OnDestroy detaches from that same object
    /// even if the current instance has changed since.
    /// </summary>
    private GameColorManager? _colorSource;
    private Action? _onColorChange;

    public GameObject startBlockDot = null!;
    public TweenAnimation? ani;
    public TweenAnimation? startPosShowAni;
    public SpriteRenderer wallRender = null!;
    public SpriteRenderer FirstImage = null!;
    /// <summary>
    /// Indexed by BlockStyle, so this array and StartSprite both need two entries.
    /// </summary>
    public Sprite?[] SpriteList = new Sprite?[2];
    public Sprite?[] StartSprite = new Sprite?[2];
    private bool _isWall;
    public int id;
    public GameObject fillObj = null!;
    public LineRenderer surfaceLine = null!;
    public LineRenderer bodyLine = null!;
    public LineRenderer shadowLine = null!;
    public LineRenderer whiteLine = null!;
    private ZelvoBlock? _nextBlock;
    /// <summary>
    /// This offset and the next two are added to both ends of their line, shifting the whole
    /// segment without changing its length or direction.
    /// </summary>
    public Vector3 surfaceLineKC;
    public Vector3 shadowLineKC;
    public Vector3 bodyLineKC;
    public bool isDraging;
    public SpriteRenderer cellSurface = null!;
    public SpriteRenderer cellDark = null!;
    public SpriteRenderer blockSurface = null!;
    public SpriteRenderer blockDark = null!;
    public SpriteRenderer blockShadow = null!;
    private bool _isFilled;

    /// <summary>Sprite renderer of the start marker, found once.</summary>
    public SpriteRenderer? startRender;

    /// <summary>Parent of the head marker; on the head it follows the board's shared pulse.</summary>
    public GameObject? headPulse;

    /// <summary>
    /// Both end points are taken from the cells' positions at the moment of assignment, so a cell
    /// moved later needs its link assigned again. Null hides all four lines and leaves their old
    /// end points in place. The fill of either cell is not touched.
    /// </summary>
    public ZelvoBlock? nextBlock
    {
        get => _nextBlock;
        set
        {
            _nextBlock = value;
            var from = Transform.Position;
            surfaceLine.StartPoint = from + surfaceLineKC;
            bodyLine.StartPoint = from + bodyLineKC;
            shadowLine.StartPoint = from + shadowLineKC;
            whiteLine.StartPoint = from;
            var show = value is not null;
            surfaceLine.Enabled = bodyLine.Enabled = shadowLine.Enabled = whiteLine.Enabled = show;
            if (value is null) return;
            var to = value.Transform.Position;
            surfaceLine.EndPoint = to + surfaceLineKC;
            bodyLine.EndPoint = to + bodyLineKC;
            shadowLine.EndPoint = to + shadowLineKC;
            whiteLine.EndPoint = to;
        }
    }

    public bool isWall
    {
        get => _isWall;
        set
        {
            _isWall = value;
            wallRender.Enabled = value;
            // The wall tile replaces the empty cell's look.
            cellSurface.Enabled = cellDark.Enabled = !value;
        }
    }

    /// <summary>
    /// Changes this cell only; the board's list of filled names is kept in step by the stroke
    /// methods that set this.
    /// </summary>
    public bool isFiled
    {
        get => _isFilled;
        set
        {
            _isFilled = value;
            fillObj.SetActive(value);
        }
    }

    private static ZelvoGameplayControl? Board => ZelvoGameplayControl.instance;

    /// <summary>
    /// The setters used here reach into the fill object and the four lines, so those references
    /// must be assigned before this runs.
    /// </summary>
    protected override void Awake()
    {
        startRender ??= startBlockDot.GetComponent<SpriteRenderer>();
        startBlockDot.SetActive(false);
        isFiled = false;
        nextBlock = null;
        _onColorChange = Repaint;
        _colorSource = GameColorManager.instance;
        if (_colorSource is not null) _colorSource.onColorChange += _onColorChange;
    }

    protected override void Start()
    {
        SetBlockColor();
        ChangeCellColor();
    }

    /// <summary>
    /// Without this the manager's event would keep the destroyed cell reachable and go on calling
    /// Repaint on it.
    /// </summary>
    protected override void OnDestroy()
    {
        if (_colorSource is not null) _colorSource.onColorChange -= _onColorChange;
    }

    /// <summary>
    /// Polling the head here means the stroke methods need not switch markers: once currentBlock
    /// moves on, the former head hides its own at its next update.
    /// </summary>
    protected override void Update()
    {
        var board = Board;
        var style = BlockStyle;
        var isHead = board is not null && ReferenceEquals(board.currentBlock, this) && GameManager.gameState == GameState.PLAYING;
        FirstImage.Enabled = isHead;
        // One pulse for the whole board: turning a per-cell animation on and off at every step would cost more.
        if (isHead && headPulse is not null && board!.headPulseDriver is { } pulse)
        {
            headPulse.Transform.LocalScale = Motion.IsReduced(GameObject.Host) ? Vector3.One : pulse.LocalScale;
        }
        FirstImage.Sprite = SpriteList[style];
        if (startRender is not null) startRender.Sprite = StartSprite[style];
    }

    /// <summary>
    /// Any image value other than 1 gives 0, which keeps the index inside the two-entry sprite
    /// arrays.
    /// </summary>
    private static int BlockStyle => GW_GAME_PLAY.image == 1 ? 1 : 0;

    public void SetBlockColor()
    {
        var board = Board;
        var path = GameColorManager.GetColor(board?.currentBlockColorType ?? GameElementColorType.BEGINNER_COLOR);
        var background = GameColorManager.GetColor(GameElementColorType.BACKGROUND);
        blockSurface.Color = path;
        blockDark.Color = GameManager.GetDarkColor(path);
        blockShadow.Color = GameManager.GetDarkColor(background);
        surfaceLine.StartColor = surfaceLine.EndColor = path;
        bodyLine.StartColor = bodyLine.EndColor = blockDark.Color;
        shadowLine.StartColor = shadowLine.EndColor = blockShadow.Color;
    }

    // A mode switch repaints the path too: a path kept in the old mode's colour could stand below 3:1 on the new cells.
    private void Repaint()
    {
        SetBlockColor();
        ChangeCellColor();
    }

    public void ChangeCellColor()
    {
        var cell = GameColorManager.GetColor(GameElementColorType.GP_CELL);
        cellSurface.Color = cell;
        cellDark.Color = GameManager.GetDarkColor(cell);
        wallRender.Color = GameColorManager.GetColor(GameElementColorType.GP_WALL);
        // The marks are opaque: the centre-line segments overlap at every cell, and a see-through line would show brighter dots there.
        var mark = GameColorManager.GetColor(GameElementColorType.GP_MARK);
        whiteLine.StartColor = whiteLine.EndColor = mark;
        FirstImage.Color = mark;
        if (startRender is not null) startRender.Color = mark;
        // Repeated here so that a caller using only this method still gets a shadow matching the
        // current background.
        ChangeShadowColor();
    }

    public void ChangeShadowColor()
    {
        blockShadow.Color = GameManager.GetDarkColor(GameColorManager.GetColor(GameElementColorType.BACKGROUND));
        shadowLine.StartColor = shadowLine.EndColor = blockShadow.Color;
    }

    /// <summary>
    /// In play, a press on the head starts a drag, a press on an earlier path cell cuts the path
    /// back to it, and a press on an empty cell does nothing. The editor test comes first because
    /// there an empty cell may start a path.
    /// </summary>
    public void OnPointerDown()
    {
        var board = Board;
        if (board is null || GameManager.gameState != GameState.PLAYING) return;
        if (board.isLevelEditor)
        {
            board.EditorPress(this);
            return;
        }
        if (ReferenceEquals(board.currentBlock, this))
        {
            board.isDraging = true;
            return;
        }
        if (isFiled) board.CutBackTo(this);
    }

    public void OnPointerEnter()
    {
        var board = Board;
        if (board is null || GameManager.gameState != GameState.PLAYING || !board.isDraging) return;
        var head = board.currentBlock;
        if (head is null) return;
        if (isFiled || isWall)
        {
            // With a path A, B, C and the head on C, entering B steps back because B links to C;
            // entering A does nothing, since A links to B.
            if (ReferenceEquals(nextBlock, head)) board.StepBackTo(this);
            return;
        }
        // With cell centres one unit apart, a side neighbour is at 1.0 and passes, while a
        // diagonal one at about 1.41 is refused, as is a cell reached by skipping over another.
        if (Vector3.Distance(Transform.Position, head.Transform.Position) <= 1.0f) board.ExtendTo(this);
    }

    public void OnPointerOver()
    {
        var board = Board;
        if (board is null || !ReferenceEquals(board.currentBlock, this) || !GameObject.Host.Input.PrimaryPressed) return;
        AudioManager.instance?.PlaySound(AudioClipType.Monster);
        PunchHeadMarker();
    }

    /// <summary>
    /// Leaving a cell keeps the drag going, so that the next cell's OnPointerEnter can continue it.
    /// </summary>
    public void OnPointerExit()
    {
    }

    /// <summary>The head marker shrinks to 0.8 and grows back to 1 over 0.5 s.</summary>
    private void PunchHeadMarker()
    {
        // Scales the marker itself while Update scales its parent, so punch and pulse multiply
        // instead of overwriting each other.
        if (!Motion.IsReduced(GameObject.Host)) CellAnimations.Punch(GameObject, FirstImage.Transform, 0.8f, 0.5f);
    }
}
