using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>A network's full-window interstitial: a picture and a close button.</summary>
public sealed class InterstitialView : Behaviour
{
    private Action? _onClosed;

    public Button CloseButton { get; private set; } = null!;

    public bool IsShowing { get; private set; }

    public static InterstitialView Create(GameHost host, string network)
    {
        var root = StandInUi.Overlay(host, "Interstitial: " + network, StandInStyle.FullWindowSortingOrder, backdrop: true);
        var panel = UiFactory.Panel(root.Transform, "Panel", new Vector2(StandInStyle.PanelWidth, StandInStyle.PanelHeight), Vector2.Zero, Palette.Panel).Transform;
        StandInUi.AdBadge(panel, new Vector2(-380, 530));
        UiFactory.TextBlock(panel, "Network", network, Sizes.HeadingFont, Palette.Text, new Vector2(640, 80), new Vector2(-8, 530), Engine.UI.Layout.Alignment.MiddleLeft);
        var picture = UiFactory.Shape(panel, "Picture", new Vector2(864, 760), new Vector2(0, 40), AdPalette.Screen, Sizes.SmallRadius, raycast: true).Transform;
        UiFactory.Shape(picture, "Cell", new Vector2(200, 200), new Vector2(-110, 120), AdPalette.Warm, Sizes.TileRadius);
        UiFactory.Shape(picture, "Cell2", new Vector2(200, 200), new Vector2(110, 120), AdPalette.Accent, Sizes.TileRadius);
        UiFactory.TextBlock(picture, "Title", "Zelvo", Sizes.TitleFont, AdPalette.ScreenText, new Vector2(864, 100), new Vector2(0, -120));
        UiFactory.TextBlock(picture, "Subtitle", "A new board every day", Sizes.CaptionFont, AdPalette.Track, new Vector2(864, 60), new Vector2(0, -200));
        var close = UiFactory.PillButton(panel, "CloseButton", new Vector2(480, Sizes.PillHeight), new Vector2(0, -480), AdPalette.Track, "Close", Sizes.BodyFont, Palette.Text);

        var view = root.AddComponent<InterstitialView>();
        view.CloseButton = close;
        close.OnClick.AddListener(view.Close);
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
        if (!IsShowing) return;
        IsShowing = false;
        var closed = _onClosed;
        _onClosed = null;
        StandInUi.FadeOut(GameObject);
        closed?.Invoke();
    }
}
