using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Theme.HomeLayout;

namespace Zelvo.Game.Home;

/// <summary>
/// Places the Main screen's parts for the window's shape: as built in a portrait window; side by side (mascot,
/// level plate over the start, the tiles in two rows) centred in the height below the header in a window wider
/// than tall, with the header's side buttons in its corners. A resize switches at once.
/// </summary>
public sealed class HomeArrangement : Behaviour
{
    private static readonly string[] s_sidePaths =
    [
        "Canvas/PlayerFund/HomeOnly/FaceBookButton",
        "Canvas/PlayerFund/TurntableButton",
        "Canvas/PlayerFund/HomeOnly/TreasureChestButton",
    ];

    private RectTransform? _plate;
    private RectTransform? _stage;
    private RectTransform? _start;
    private RectTransform? _tiles;
    private Vector2[] _tall = [];
    private Vector2[] _tallTiles = [];
    private Vector2 _tallGroupSize;
    private RectTransform[] _side = [];
    private Vector2[] _tallSide = [];
    private (int W, int H) _size;

    /// <summary>Whether the side-by-side arrangement is showing.</summary>
    public bool IsWide => _size.W > _size.H;

    protected override void Awake()
    {
        var t = GameObject.Transform;
        _plate = t.Find("LevelPlate")?.GameObject.RectTransform;
        _stage = t.Find("Stage")?.GameObject.RectTransform;
        _start = t.Find("StartButton")?.GameObject.RectTransform;
        _tiles = t.Find("ButtonGroup")?.GameObject.RectTransform;
        if (_plate is null || _stage is null || _start is null || _tiles is null) return;
        _tall = [_plate.AnchoredPosition, _stage.AnchoredPosition, _start.AnchoredPosition, _tiles.AnchoredPosition];
        _tallGroupSize = _tiles.SizeDelta;
        _tallTiles = new Vector2[_tiles.Transform.ChildCount];
        for (var i = 0; i < _tallTiles.Length; i++) _tallTiles[i] = _tiles.Transform.GetChild(i).GameObject.RectTransform.AnchoredPosition;
    }

    protected override void OnEnable()
    {
        _size = default;
        Apply();
    }

    // The side buttons belong to the header, which the game screen shares: they go back to their built places.
    protected override void OnDisable()
    {
        for (var i = 0; i < _side.Length; i++)
        {
            if (_side[i].IsAlive) _side[i].AnchoredPosition = _tallSide[i];
        }
        _size = default;
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (_plate is null || _stage is null || _start is null || _tiles is null) return;
        var render = GameObject.Host.Platform.Render;
        if ((render.Width, render.Height) == _size) return;
        var wasWide = _size != default && IsWide;
        var first = _size == default;
        _size = (render.Width, render.Height);
        FindSideButtons();
        if (!IsWide)
        {
            if (first || wasWide) PlaceTall();
            return;
        }
        PlaceSideButtons(960f * render.Width / Math.Max(1, render.Height));
        if (first || !wasWide) PlaceWide();
    }

    private void FindSideButtons()
    {
        if (_side.Length > 0) return;
        var found = s_sidePaths.Select(p => GameObject.Host.Scenes.Find(p)?.RectTransform).ToArray();
        if (Array.Exists(found, r => r is null)) return;
        _side = found!;
        _tallSide = [.. _side.Select(r => r.AnchoredPosition)];
    }

    private void PlaceTall()
    {
        (_plate!.AnchoredPosition, _stage!.AnchoredPosition, _start!.AnchoredPosition, _tiles!.AnchoredPosition) = (_tall[0], _tall[1], _tall[2], _tall[3]);
        _tiles.SizeDelta = _tallGroupSize;
        for (var i = 0; i < _tallTiles.Length; i++) _tiles.Transform.GetChild(i).GameObject.RectTransform.AnchoredPosition = _tallTiles[i];
        for (var i = 0; i < _side.Length; i++) _side[i].AnchoredPosition = _tallSide[i];
    }

    // In the corners under the header's strip, at most WideSideMaxX from the middle of a very wide window.
    private void PlaceSideButtons(float halfWidth)
    {
        if (_side.Length == 0) return;
        var x = MathF.Min(halfWidth - Sizes.Margin - (L.SideButton / 2), L.WideSideMaxX);
        var y = _tallSide[1].Y;
        _side[0].AnchoredPosition = new Vector2(-x, y);
        _side[1].AnchoredPosition = new Vector2(x, y);
        _side[2].AnchoredPosition = new Vector2(x - L.WideSideStep, y);
    }

    private void PlaceWide()
    {
        _stage!.AnchoredPosition = new Vector2(L.WideMascotX, L.WideStageY);
        _plate!.AnchoredPosition = new Vector2(0, L.WideLevelY);
        _start!.AnchoredPosition = new Vector2(0, L.WideStartY);
        var count = _tiles!.Transform.ChildCount;
        var rows = (count + L.WideTileColumns - 1) / L.WideTileColumns;
        var size = new Vector2((L.WideTileColumns * L.Tile.X) + ((L.WideTileColumns - 1) * L.TileGap), (rows * L.Tile.Y) + ((rows - 1) * L.TileGap));
        _tiles.SizeDelta = size;
        _tiles.AnchoredPosition = new Vector2(L.WideTilesX, L.WideRowY);
        for (var i = 0; i < count; i++)
        {
            var (row, column) = (i / L.WideTileColumns, i % L.WideTileColumns);
            // A short last row is centred under the full ones.
            var inRow = row == rows - 1 ? count - (row * L.WideTileColumns) : L.WideTileColumns;
            var rowWidth = (inRow * L.Tile.X) + ((inRow - 1) * L.TileGap);
            var x = (-rowWidth / 2) + (L.Tile.X / 2) + (column * (L.Tile.X + L.TileGap));
            var y = (size.Y / 2) - (L.Tile.Y / 2) - (row * (L.Tile.Y + L.TileGap));
            _tiles.Transform.GetChild(i).GameObject.RectTransform.AnchoredPosition = new Vector2(x, y);
        }
    }
}
