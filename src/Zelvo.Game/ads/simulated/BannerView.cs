/*
 * Builds a banner strip from plain UI shapes and switches it on and off. Create makes an overlay
 * without a backdrop, lays out the badge, icon and two text lines, and attaches the view to the
 * overlay's root. Visibility is the active state of that root, so no separate flag can disagree
 * with it.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>A banner strip at the bottom of the window, sized from the ad size in density-independent pixels.</summary>
public sealed class BannerView : Behaviour
{
    public Vector2 SizeDp { get; private set; }

    public bool IsVisible => GameObject.ActiveSelf;

    public static BannerView Create(GameHost host, string network, Vector2 sizeDp)
    {
        var root = StandInUi.Overlay(host, "Banner: " + network, StandInStyle.BannerSortingOrder, backdrop: false);
        var size = sizeDp * StandInStyle.UnitsPerDp;
        var strip = UiFactory.Shape(root.Transform, "Strip", size, Vector2.Zero, Palette.Panel, 2 * Sizes.Step, raycast: true);
        // Places the strip at the bottom centre, 8 units above the edge.
        strip.RectTransform.Place(new Vector2(0.5f, 0), size, new Vector2(0, 8), new Vector2(0.5f, 0));
        var s = strip.Transform;
        StandInUi.AdBadge(s, new Vector2((-size.X / 2) + 64, 0));
        UiFactory.Shape(s, "Icon", new Vector2(80, 80), new Vector2((-size.X / 2) + 170, 0), AdPalette.Accent, Sizes.SmallRadius);
        // The text width follows the strip: at 1000 units wide, 1000 - 400 leaves 600 for the
        // text.
        UiFactory.TextBlock(s, "Title", "Zelvo: one stroke, every cell", Sizes.CaptionFont, Palette.Text, new Vector2(size.X - 400, 50), new Vector2(90, 18), Engine.UI.Layout.Alignment.MiddleLeft);
        UiFactory.TextBlock(s, "Network", network, Sizes.BadgeFont, Palette.Muted, new Vector2(size.X - 400, 40), new Vector2(90, -28), Engine.UI.Layout.Alignment.MiddleLeft);
        var view = root.AddComponent<BannerView>();
        view.SizeDp = sizeDp;
        return view;
    }

    /// <summary>
    /// Raise runs only when the banner is hidden, so showing a visible one again changes nothing.
    /// </summary>
    public void SetVisible(bool visible)
    {
        if (visible && !GameObject.ActiveSelf) StandInUi.Raise(GameObject);
        else if (!visible) GameObject.SetActive(false);
    }
}
