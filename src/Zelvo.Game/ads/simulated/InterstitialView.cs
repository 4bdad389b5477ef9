/*
 * Shows a full-window picture with a close button and reports the close once per show. Create
 * builds the widgets and wires both the button and Escape to Close. Show stores the caller's
 * callback and fades the window in; Close fades it out and hands control back through that
 * callback. The same window can be shown again afterwards.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;
using S = Zelvo.Game.Ads.Simulated.StandInStyle;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>A network's full-window interstitial: a picture and a close button.</summary>
public sealed class InterstitialView : Behaviour
{
    /// <summary>
    /// Held from Show until Close, then cleared; null while nothing is showing.
    /// </summary>
    private Action? _onClosed;

    public Button CloseButton { get; private set; } = null!;

    public bool IsShowing { get; private set; }

    public static InterstitialView Create(GameHost host, string network)
    {
        var root = StandInUi.Overlay(host, "Interstitial: " + network, S.FullWindowSortingOrder, backdrop: true);
        var panel = UiFactory.Panel(root.Transform, "Panel", new Vector2(S.PanelWidth, S.PanelHeight), Vector2.Zero, Palette.Panel).Transform;
        StandInUi.AdBadge(panel, new Vector2(S.AdBadgeX, S.TopLineY));
        UiFactory.TextBlock(panel, "Network", network, Sizes.HeadingFont, Palette.Text, S.NetworkName, new Vector2(S.NetworkNameX, S.TopLineY), Engine.UI.Layout.Alignment.MiddleLeft);
        var picture = UiFactory.Shape(panel, "Picture", S.Picture, new Vector2(0, S.PictureY), AdPalette.Screen, Sizes.SmallRadius, raycast: true).Transform;
        UiFactory.Shape(picture, "Cell", S.PictureCell, new Vector2(-S.PictureCellX, S.PictureCellY), AdPalette.Warm, Sizes.TileRadius);
        UiFactory.Shape(picture, "Cell2", S.PictureCell, new Vector2(S.PictureCellX, S.PictureCellY), AdPalette.Accent, Sizes.TileRadius);
        UiFactory.TextBlock(picture, "Title", "Zelvo", Sizes.TitleFont, AdPalette.ScreenText, new Vector2(S.Picture.X, S.PictureTitleHeight), new Vector2(0, S.PictureTitleY));
        UiFactory.TextBlock(picture, "Subtitle", "A new board every day", Sizes.CaptionFont, AdPalette.Track, new Vector2(S.Picture.X, S.PictureSubtitleHeight), new Vector2(0, S.PictureSubtitleY));
        var close = UiFactory.PillButton(panel, "CloseButton", S.CloseButton, new Vector2(0, S.CloseY), AdPalette.Track, "Close", Sizes.BodyFont, Palette.Text);

        var view = root.AddComponent<InterstitialView>();
        view.CloseButton = close;
        close.OnClick.AddListener(view.Close);
        // Escape takes the same path as the button, so the caller gets the same report whichever
        // is used.
        Ui.KeyScope.On(root).Escape = view.Close;
        return view;
    }

    public void Show(Action onClosed)
    {
        IsShowing = true;
        _onClosed = onClosed;
        StandInUi.FadeIn(GameObject);
    }

    public void Close()
    {
        // A second press while the window fades out ends here, so the callback cannot run twice
        // for one show.
        if (!IsShowing) return;
        IsShowing = false;
        // Taken and cleared before it is invoked. The callback may call Show again, and clearing
        // the field afterwards would wipe out the callback of that new show.
        var closed = _onClosed;
        _onClosed = null;
        StandInUi.FadeOut(GameObject);
        closed?.Invoke();
    }
}
