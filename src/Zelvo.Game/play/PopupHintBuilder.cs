/*
 * Builds the hint popup as a tree of nodes, hands its texts to PopupHint and its moving parts to
 * PopupEntrance, and returns it hidden. Activating the root opens it: the OnEnable of both
 * components then pauses the puzzle, fills in the counter and price, and starts the entrance.
 * Presses on the buttons and Escape lead back into PopupHint.
 */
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
        // Must be made before the two pills: PopupHint.VideoButton looks up the video button as
        // child 1 of the root. The panel goes inside the backdrop, so it takes no index of its
        // own.
        var backdrop = UiFactory.Backdrop(root.Transform, layer: false).GetComponent<Image>()!;

        var size = PlayLayout.HintPanelSize;
        // The panel is centred on zero, so top - d lies d below its upper edge and -top + d lies d
        // above its lower edge: with a height of 600 and d = 80, y is 220 or -220.
        var top = size.Y / 2;
        var panel = UiFactory.PopupPanel(backdrop.Transform, "Panel", size, Vector2.Zero, Palette.Panel).Transform;
        PlayIcons.Bulb(panel, new Vector2(0, top - PlayLayout.HintBulbY), PlayLayout.HintBulb, Palette.Gold);
        UiFactory.Localized(panel, "Title", PlayTexts.Hint, "Hint", Sizes.TitleFont, Palette.Text, new Vector2(size.X - PlayLayout.WinTextInset, PlayLayout.HintTitleHeight), new Vector2(0, top - PlayLayout.HintTitleY));
        UiFactory.Localized(panel, "Explained", PlayTexts.HintExplained, "Show the next steps of the line", Sizes.CaptionFont, Palette.Muted, new Vector2(size.X - PlayLayout.WinTextInset, PlayLayout.WinCaptionHeight), new Vector2(0, top - PlayLayout.HintCaptionY));
        UiFactory.Localized(panel, "TapOutside", PlayTexts.TapOutside, "Tap outside to close", Sizes.BadgeFont, Palette.Muted, new Vector2(size.X - PlayLayout.WinTextInset, PlayLayout.HintNoteHeight), new Vector2(0, -top + PlayLayout.HintNoteY));

        var buttonSize = PlayLayout.PopupButton;
        var labelSize = new Vector2(buttonSize.X - PlayLayout.HintLabelInset, PlayLayout.ButtonLabelHeight);
        // Half the label's width is added because a position is that of the centre: a 600 wide
        // button, a left margin of 120 and a 400 wide label give -300 + 120 + 200 = 20.
        var labelAt = new Vector2(-(buttonSize.X / 2) + PlayLayout.HintLabelLeft + (labelSize.X / 2), 0);
        var valueAt = new Vector2((buttonSize.X / 2) - PlayLayout.VideoIconX, 0);
        var iconAt = new Vector2(-(buttonSize.X / 2) + PlayLayout.VideoIconX, 0);

        var video = UiFactory.Pill(root.Transform, "VideoButton", buttonSize, new Vector2(0, PlayLayout.VideoHintY), Palette.Success, out var videoFace, new Vector2(0.5f, 0.5f));
        PlayIcons.Video(videoFace, iconAt, PlayLayout.VideoIcon, Palette.OnColour);
        UiFactory.Localized(videoFace, "Label", PlayTexts.VideoHint, "Watch a video for a hint", Sizes.CaptionFont, Palette.OnColour, labelSize, labelAt, Alignment.MiddleLeft);
        // Only a placeholder: PopupHint.ShowVideoCounter overwrites it on each opening and after a
        // granted video hint.
        var counter = UiFactory.TextBlock(videoFace, "Text1", "(0/0)", Sizes.BodyFont, Palette.OnColour, PlayLayout.HintValue, valueAt);

        var coin = UiFactory.Pill(root.Transform, "CoinButton", buttonSize, new Vector2(0, PlayLayout.CoinHintY), Palette.Gold, out var coinFace, new Vector2(0.5f, 0.5f));
        PlayIcons.Coin(coinFace, iconAt, PlayLayout.VideoIcon);
        UiFactory.Localized(coinFace, "Label", PlayTexts.CoinHint, "Use coins for a hint", Sizes.CaptionFont, Palette.Text, labelSize, labelAt, Alignment.MiddleLeft);
        var price = UiFactory.TextBlock(coinFace, "Csot", "0", Sizes.BodyFont, Palette.Text, PlayLayout.HintValue, valueAt);

        var popup = root.AddComponent<PopupHint>();
        popup.Text1 = counter;
        popup.Csot = price;
        var entrance = root.AddComponent<PopupEntrance>();
        // The pills are not children of the panel, so each needs its own entry to pop up with it.
        entrance.panels.Add(panel);
        entrance.panels.Add(video.Transform);
        entrance.panels.Add(coin.Transform);
        entrance.backdrop = backdrop;

        video.OnClick.AddListener(popup.UseHint);
        coin.OnClick.AddListener(popup.CostCoins);
        // Close also sets the game state back to PLAYING; merely hiding the root would leave the
        // puzzle paused.
        layer.Escape = popup.Close;
        root.SetActive(false);
        return popup;
    }
}
