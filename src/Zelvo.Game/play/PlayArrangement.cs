using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.Puzzle;
using L = Zelvo.Game.Theme.PlayLayout;

namespace Zelvo.Game.Play;

/// <summary>
/// Places the game screen's controls for the window's shape: as built in a portrait window; in a window wider than
/// tall the caption, menu and badge stand left of the board, the header's wheel and the tools in a column right of
/// it, and the board takes the height. A resize switches at once and fits the camera again.
/// </summary>
public sealed class PlayArrangement : Behaviour
{
    private static readonly string[] s_tools = ["bReplay", "bHint", "bLight", "bChangeImage"];

    private RectTransform? _caption;
    private RectTransform? _menu;
    private RectTransform? _badge;
    private readonly RectTransform?[] _toolRects = new RectTransform?[4];
    private Vector2[] _tall = [];
    private RectTransform? _wheel;
    private Vector2 _wheelHome;
    private (int W, int H) _size;

    protected override void Awake()
    {
        var column = GameObject.Transform.Find("Column");
        if (column is null) return;
        _caption = column.Find("LevelNumText")?.GameObject.RectTransform;
        _menu = column.Find("bMenu")?.GameObject.RectTransform;
        _badge = column.Find("RewardBox")?.GameObject.RectTransform;
        for (var i = 0; i < s_tools.Length; i++) _toolRects[i] = column.Find(s_tools[i])?.GameObject.RectTransform;
        if (_caption is null || _menu is null || _badge is null || Array.Exists(_toolRects, r => r is null)) return;
        _tall = [_caption.AnchoredPosition, _menu.AnchoredPosition, _badge.AnchoredPosition, .. _toolRects.Select(r => r!.AnchoredPosition)];
    }

    protected override void OnEnable()
    {
        _size = default;
        Apply();
    }

    // The header's wheel button is shared with Main: it goes back to its place when the game screen closes.
    protected override void OnDisable()
    {
        if (_wheel is { IsAlive: true }) _wheel.AnchoredPosition = _wheelHome;
        _wheel = null;
    }

    protected override void Update() => Apply();

    private void Apply()
    {
        if (_tall.Length == 0) return;
        var render = GameObject.Host.Platform.Render;
        if ((render.Width, render.Height) == _size) return;
        var first = _size == default;
        var wasWide = _size.W > _size.H;
        _size = (render.Width, render.Height);
        var wide = render.Width > render.Height;
        if (first || wide != wasWide) Place(wide);
        ZelvoGameplayControl.instance?.FitCamera();
    }

    private void Place(bool wide)
    {
        if (_wheel is null && GameObject.Host.Scenes.Find("Canvas/PlayerFund/TurntableButton") is { } wheel)
        {
            _wheel = wheel.RectTransform;
            _wheelHome = _wheel.AnchoredPosition;
        }
        if (_wheel is not null) _wheel.AnchoredPosition = wide ? new Vector2(L.WideSideX, _wheelHome.Y) : _wheelHome;
        if (!wide)
        {
            (_caption!.AnchoredPosition, _menu!.AnchoredPosition, _badge!.AnchoredPosition) = (_tall[0], _tall[1], _tall[2]);
            for (var i = 0; i < _toolRects.Length; i++) _toolRects[i]!.AnchoredPosition = _tall[3 + i];
            return;
        }
        // The caption and badge hang from the column's top centre, the menu from its top left corner.
        var half = L.ColumnWidth / 2;
        _menu!.AnchoredPosition = new Vector2(half - L.WideSideX, L.WideMenuY);
        _caption!.AnchoredPosition = new Vector2(-L.WideSideX, L.WideCaptionY);
        _badge!.AnchoredPosition = new Vector2(-L.WideSideX, L.WideBadgeY);
        // The tools hang from the column's bottom centre: a column centred on the window's middle.
        for (var i = 0; i < _toolRects.Length; i++)
        {
            _toolRects[i]!.AnchoredPosition = new Vector2(L.WideSideX, 960 + ((1.5f - i) * L.WideToolStep));
        }
    }
}
