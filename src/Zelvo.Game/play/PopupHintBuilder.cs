using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Play;

/// <summary>
/// Makes the hint popup: child 0 the backdrop with the panel, child 1 the video-hint button with its counter, child 2
/// the coin-hint button with its price.
/// </summary>
public static class PopupHintBuilder
{
    public static PopupHint Build(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var root = UiFactory.Stretched(window.Transform, "popupHint");
        var layer = Ui.KeyScope.On(root);
        var backdrop = UiFactory.Stretched(root.Transform, "Backdrop").AddComponent<Image>();
        backdrop.Color = Palette.Backdrop;

        var size = PlayLayout.HintPanelSize;
        var top = size.Y / 2;
        var panel = UiFactory.PopupPanel(backdrop.Transform, "Panel", size, Vector2.Zero, Palette.Panel).Transform;
        PlayIcons.Bulb(panel, new Vector2(0, top - 110), 120, Palette.Gold);
        UiFactory.Localized(panel, "Title", PlayTexts.Hint, "Hint", Sizes.TitleFont, Palette.Text, new Vector2(size.X - 96, 100), new Vector2(0, top - 230));
        UiFactory.Localized(panel, "Explained", PlayTexts.HintExplained, "Show the next steps of the line", Sizes.CaptionFont, Palette.Muted, new Vector2(size.X - 96, 50), new Vector2(0, top - 300));
        UiFactory.Localized(panel, "TapOutside", PlayTexts.TapOutside, "Tap outside to close", Sizes.BadgeFont, Palette.Muted, new Vector2(size.X - 96, 44), new Vector2(0, -top + 56));

        var buttonSize = new Vector2(PlayLayout.PopupButtonWidth, PlayLayout.PillHeight);
        var labelSize = new Vector2(buttonSize.X - 300, 80);
        var labelAt = new Vector2(-(buttonSize.X / 2) + 150 + (labelSize.X / 2), 0);
        var valueAt = new Vector2((buttonSize.X / 2) - 90, 0);

        var video = UiFactory.Pill(root.Transform, "VideoButton", buttonSize, new Vector2(0, -40), Palette.Success, out var videoFace, new Vector2(0.5f, 0.5f));
        PlayIcons.Video(videoFace, new Vector2(-(buttonSize.X / 2) + 90, 0), 64, Palette.OnColour);
        UiFactory.Localized(videoFace, "Label", PlayTexts.VideoHint, "Watch a video for a hint", Sizes.CaptionFont, Palette.OnColour, labelSize, labelAt, Alignment.MiddleLeft);
        var counter = UiFactory.TextBlock(videoFace, "Text1", "(0/0)", Sizes.BodyFont, Palette.OnColour, new Vector2(140, 80), valueAt);

        var coin = UiFactory.Pill(root.Transform, "CoinButton", buttonSize, new Vector2(0, -200), Palette.Gold, out var coinFace, new Vector2(0.5f, 0.5f));
        PlayIcons.Coin(coinFace, new Vector2(-(buttonSize.X / 2) + 90, 0), 64);
        UiFactory.Localized(coinFace, "Label", PlayTexts.CoinHint, "Use coins for a hint", Sizes.CaptionFont, Palette.Text, labelSize, labelAt, Alignment.MiddleLeft);
        var price = UiFactory.TextBlock(coinFace, "Csot", "0", Sizes.BodyFont, Palette.Text, new Vector2(140, 80), valueAt);

        var popup = root.AddComponent<PopupHint>();
        popup.Text1 = counter;
        popup.Csot = price;
        var entrance = root.AddComponent<PopupEntrance>();
        entrance.panels.Add(panel);
        entrance.panels.Add(video.Transform);
        entrance.panels.Add(coin.Transform);
        entrance.backdrop = backdrop;

        video.OnClick.AddListener(popup.UseHint);
        coin.OnClick.AddListener(popup.CostCoins);
        layer.Escape = popup.Close;
        root.SetActive(false);
        return popup;
    }
}
