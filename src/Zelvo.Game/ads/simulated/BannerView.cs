/*
 * Builds a banner strip under its own overlay root and switches that root on and off. Create lays
 * out the strip and its labels, then attaches the view to the root, so visibility is simply the
 * root's active state and no separate flag can disagree with it.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Game.Theme;
using S = Zelvo.Game.Ads.Simulated.StandInStyle;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>A banner strip at the bottom of the window, sized from the ad size in density-independent pixels.</summary>
public sealed class BannerView : Behaviour
{
    public Vector2 SizeDp { get; private set; }

    public bool IsVisible => GameObject.ActiveSelf;

    public static BannerView Create(GameHost host, string network, Vector2 sizeDp)
    {
        var root = StandInUi.Overlay(host, "Banner: " + network, S.BannerSortingOrder, backdrop: false);
        // Density-independent pixels become UI units here; SizeDp keeps the unscaled size.
        var size = sizeDp * S.UnitsPerDp;
        var strip = UiFactory.Shape(root.Transform, "Strip", size, Vector2.Zero, Palette.Panel, 2 * Sizes.Step, raycast: true);
        strip.RectTransform.Place(new Vector2(0.5f, 0), size, new Vector2(0, S.BannerLift), new Vector2(0.5f, 0));
        var s = strip.Transform;
        // Children are placed from the strip's centre, so its left edge is at minus half the
        // width: for a strip 400 units wide, the badge sits at -200 plus its inset.
        StandInUi.AdBadge(s, new Vector2((-size.X / 2) + S.BannerBadgeX, 0));
        UiFactory.Shape(s, "Icon", new Vector2(S.BannerIcon, S.BannerIcon), new Vector2((-size.X / 2) + S.BannerIconX, 0), AdPalette.Accent, Sizes.SmallRadius);
        UiFactory.TextBlock(s, "Title", "Zelvo: one stroke, every cell", Sizes.CaptionFont, Palette.Text, new Vector2(size.X - S.BannerTextInset, S.BannerTitleHeight), new Vector2(S.BannerTextX, S.BannerTitleY), Engine.UI.Layout.Alignment.MiddleLeft);
        UiFactory.TextBlock(s, "Network", network, Sizes.BadgeFont, Palette.Muted, new Vector2(size.X - S.BannerTextInset, S.BannerNetworkHeight), new Vector2(S.BannerTextX, S.BannerNetworkY), Engine.UI.Layout.Alignment.MiddleLeft);
        var view = root.AddComponent<BannerView>();
        view.SizeDp = sizeDp;
        return view;
    }

    public void SetVisible(bool visible)
    {
        // Raises the strip only when it was hidden; asking again for a visible banner changes
        // nothing.
        if (visible && !GameObject.ActiveSelf) StandInUi.Raise(GameObject);
        else if (!visible) GameObject.SetActive(false);
    }
}
