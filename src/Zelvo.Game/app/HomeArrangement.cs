/*
 * Switches the Main screen between two layouts by moving four named children and the tiles inside
 * ButtonGroup. Awake records the built positions as the portrait layout, so the children must be
 * in place before it runs. OnEnable and Update then call Apply, which moves things only when the
 * window's shape has changed: the wide layout is computed from HomeLayout values, the portrait one
 * restored from the record.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using L = Zelvo.Game.Theme.HomeLayout;

namespace Zelvo.Game.App;

/// <summary>
/// Places the Main screen's parts for the window's shape: as built in a portrait window; side by side (mascot,
/// level plate over the start, the tiles in two rows) in a window wider than tall. A resize switches at once.
/// </summary>
public sealed class HomeArrangement : Behaviour
{
    private RectTransform? _plate;
    private RectTransform? _stage;
    private RectTransform? _start;
    private RectTransform? _tiles;
    /// <summary>
    /// Portrait positions in the order plate, stage, start, tiles; the restore in Apply reads them
    /// by index.
    /// </summary>
    private Vector2[] _tall = [];
    private Vector2[] _tallTiles = [];
    private Vector2 _tallGroupSize;
    /// <summary>
    /// Null until the first full Apply, so it differs from either shape and that pass places
    /// everything.
    /// </summary>
    private bool? _wide;

    /// <summary>Whether the side-by-side arrangement is showing.</summary>
    public bool IsWide => _wide == true;

    protected override void Awake()
    {
        var t = GameObject.Transform;
        _plate = t.Find("LevelPlate")?.GameObject.RectTransform;
        _stage = t.Find("Stage")?.GameObject.RectTransform;
        _start = t.Find("StartButton")?.GameObject.RectTransform;
        _tiles = t.Find("ButtonGroup")?.GameObject.RectTransform;
        // One missing part leaves the whole component idle, since Apply makes the same check.
        if (_plate is null || _stage is null || _start is null || _tiles is null) return;
        _tall = [_plate.AnchoredPosition, _stage.AnchoredPosition, _start.AnchoredPosition, _tiles.AnchoredPosition];
        _tallGroupSize = _tiles.SizeDelta;
        _tallTiles = new Vector2[_tiles.Transform.ChildCount];
        for (var i = 0; i < _tallTiles.Length; i++) _tallTiles[i] = _tiles.Transform.GetChild(i).GameObject.RectTransform.AnchoredPosition;
    }

    protected override void OnEnable() => Apply();

    protected override void Update() => Apply();

    private void Apply()
    {
        if (_plate is null || _stage is null || _start is null || _tiles is null) return;
        var render = GameObject.Host.Platform.Render;
        // A square window counts as portrait.
        var wide = render.Width > render.Height;
        if (wide == _wide) return;
        _wide = wide;
        if (!wide)
        {
            (_plate.AnchoredPosition, _stage.AnchoredPosition, _start.AnchoredPosition, _tiles.AnchoredPosition) = (_tall[0], _tall[1], _tall[2], _tall[3]);
            _tiles.SizeDelta = _tallGroupSize;
            // Tiles are matched by child index, so their number and order must stay as they were
            // in Awake.
            for (var i = 0; i < _tallTiles.Length; i++) _tiles.Transform.GetChild(i).GameObject.RectTransform.AnchoredPosition = _tallTiles[i];
            return;
        }
        _stage.AnchoredPosition = new Vector2(L.WideMascotX, L.WideStageY);
        _plate.AnchoredPosition = new Vector2(0, L.WideLevelY);
        _start.AnchoredPosition = new Vector2(0, L.WideStartY);
        var count = _tiles.Transform.ChildCount;
        // Rounds up: with 4 columns, 7 tiles would give (7 + 3) / 4 = 2 rows.
        var rows = (count + L.WideTileColumns - 1) / L.WideTileColumns;
        var size = new Vector2((L.WideTileColumns * L.Tile.X) + ((L.WideTileColumns - 1) * L.TileGap), (rows * L.Tile.Y) + ((rows - 1) * L.TileGap));
        _tiles.SizeDelta = size;
        _tiles.AnchoredPosition = new Vector2(L.WideTilesX, L.WideStageY);
        for (var i = 0; i < count; i++)
        {
            var (row, column) = (i / L.WideTileColumns, i % L.WideTileColumns);
            // A short last row is centred under the full ones.
            var inRow = row == rows - 1 ? count - (row * L.WideTileColumns) : L.WideTileColumns;
            var rowWidth = (inRow * L.Tile.X) + ((inRow - 1) * L.TileGap);
            // Centres the row on zero: three tiles 100 wide with gaps of 20 make 340, so x runs
            // -120, 0, 120.
            var x = (-rowWidth / 2) + (L.Tile.X / 2) + (column * (L.Tile.X + L.TileGap));
            // Rows go down from the top: two rows 100 tall with a gap of 20 give y = 60, then -60.
            var y = (size.Y / 2) - (L.Tile.Y / 2) - (row * (L.Tile.Y + L.TileGap));
            _tiles.Transform.GetChild(i).GameObject.RectTransform.AnchoredPosition = new Vector2(x, y);
        }
    }
}
