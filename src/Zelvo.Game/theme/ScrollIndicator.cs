using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>
/// The thin bar at a list's right edge that says there is more to scroll: its thumb's length is the share of the
/// list in view and its place the scroll position. Hidden while everything fits.
/// </summary>
public sealed class ScrollIndicator : Behaviour
{
    public const float Width = 8;

    private ScrollRect _scroll = null!;
    private GameObject _track = null!;
    private RectTransform _thumb = null!;

    public static ScrollIndicator Add(ScrollRect scroll)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        var view = scroll.GameObject.RectTransform.Size;
        var x = (view.X / 2) - (Width / 2) - 4;
        var track = UiFactory.Shape(scroll.Transform, "ScrollTrack", new Vector2(Width, view.Y - 16), new Vector2(x, 0), Palette.Track, Width / 2).GameObject;
        var thumb = UiFactory.Shape(track.Transform, "Thumb", new Vector2(Width, view.Y / 2), Vector2.Zero, Palette.Muted, Width / 2);
        var indicator = scroll.GameObject.AddComponent<ScrollIndicator>();
        indicator._scroll = scroll;
        indicator._track = track;
        indicator._thumb = thumb.RectTransform;
        track.SetActive(false);
        return indicator;
    }

    protected override void LateUpdate()
    {
        var content = _scroll.Content;
        var shown = content is not null && _scroll.CanScrollVertically;
        if (_track.ActiveSelf != shown) _track.SetActive(shown);
        if (!shown) return;
        var track = _track.RectTransform.Size.Y;
        var share = Math.Clamp(_scroll.GameObject.RectTransform.Size.Y / MathF.Max(1, content!.Size.Y), 0.1f, 1f);
        var length = track * share;
        var y = ((track - length) / 2) - ((1 - _scroll.VerticalNormalizedPosition) * (track - length));
        var size = new Vector2(Width, length);
        if (_thumb.SizeDelta != size) _thumb.SizeDelta = size;
        var at = new Vector2(0, y);
        if (_thumb.AnchoredPosition != at) _thumb.AnchoredPosition = at;
    }
}
