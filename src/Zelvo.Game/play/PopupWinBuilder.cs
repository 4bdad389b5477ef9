using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Play;

/// <summary>
/// Makes the win popup: a dimmed backdrop, the panel with the coin reward, the double-reward and next buttons and the
/// look-at-the-board control, confetti over it, and the full-screen tap that brings the panel back.
/// </summary>
public static class PopupWinBuilder
{
    public static PopupWin Build(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var root = UiFactory.Stretched(window.Transform, "popupWin");
        Ui.KeyScope.On(root);
        var group = UiFactory.Stretched(root.Transform, "Group");
        var canvasGroup = group.AddComponent<CanvasGroup>();
        var backdrop = UiFactory.Stretched(group.Transform, "Backdrop").AddComponent<Image>();
        backdrop.Color = Palette.Backdrop;

        var size = PlayLayout.WinPanelSize;
        var panel = UiFactory.PopupPanel(group.Transform, "Panel", size, Vector2.Zero, Palette.Panel).Transform;
        var top = size.Y / 2;
        UiFactory.Localized(panel, "Title", PlayTexts.LevelComplete, "Level complete!", Sizes.TitleFont, Palette.Text, new Vector2(size.X - 96, 110), new Vector2(0, top - 110));
        UiFactory.Localized(panel, "Caption", PlayTexts.CoinsEarned, "Coins for this level", Sizes.CaptionFont, Palette.Muted, new Vector2(size.X - 96, 50), new Vector2(0, top - 190));

        var rewardY = top - 370;
        var burst = UiFactory.Circle(panel, "Glow", PlayLayout.BurstSize, new Vector2(0, rewardY), Palette.Gold.WithAlpha(0.22f));
        burst.GameObject.AddComponent<GuidePulse>().scale = 1.12f;
        UiFactory.Ring(panel, "Halo", new Vector2(PlayLayout.BurstSize - 60, PlayLayout.BurstSize - 60), new Vector2(0, rewardY), Palette.Gold.WithAlpha(0.45f), 0.05f);
        var coin = UiFactory.Node(panel, "Coin", new Vector2(PlayLayout.CoinSize, PlayLayout.CoinSize), new Vector2(-130, rewardY), new Vector2(0.5f, 0.5f));
        PlayIcons.Coin(coin.Transform, Vector2.Zero, PlayLayout.CoinSize);
        var reward = UiFactory.TextBlock(panel, "RewardNum", "+0", PlayLayout.RewardFont, Shade.Edge(Palette.CoinRim), new Vector2(420, 150), new Vector2(160, rewardY), Alignment.MiddleLeft);

        var buttonSize = new Vector2(PlayLayout.PopupButtonWidth, PlayLayout.PillHeight);
        var doubleButton = UiFactory.Pill(panel, "DoubleButton", buttonSize, new Vector2(0, -top + 370), Palette.Success, out var doubleFace, new Vector2(0.5f, 0.5f));
        PlayIcons.Video(doubleFace, new Vector2(-(buttonSize.X / 2) + 90, 0), 64, Color.White);
        UiFactory.Localized(doubleFace, "Label", PlayTexts.DoubleReward, "Double reward", Sizes.BodyFont, Color.White, new Vector2(buttonSize.X - 200, 80), new Vector2(20, 0));

        var nextButton = UiFactory.Pill(panel, "NextButton", buttonSize, new Vector2(0, -top + 220), Palette.Accent, out var nextFace, new Vector2(0.5f, 0.5f));
        UiFactory.Localized(nextFace, "Label", PlayTexts.NextLevel, "Next level", Sizes.BodyFont, Color.White, new Vector2(buttonSize.X - 200, 80), Vector2.Zero);
        PlayIcons.Chevron(nextFace, new Vector2((buttonSize.X / 2) - 80, 0), 56, Color.White);

        var guide = UiFactory.Node(panel, "Guide", buttonSize + new Vector2(36, 36), new Vector2(0, -top + 220), new Vector2(0.5f, 0.5f));
        UiFactory.Rounded(guide, Palette.Gold.WithAlpha(0.6f), (buttonSize.Y + 36) / 2).RaycastTarget = false;
        guide.AddComponent<GuidePulse>();
        guide.Transform.SetSiblingIndex(nextButton.Transform.GetSiblingIndex());
        guide.SetActive(false);

        var look = UiFactory.Node(panel, "LookButton", new Vector2(480, 84), new Vector2(0, -top + 90), new Vector2(0.5f, 0.5f));
        look.AddComponent<Image>().Color = Color.Clear;
        var lookButton = look.AddComponent<Button>();
        PlayIcons.Eye(look.Transform, new Vector2(-170, 0), 56, Palette.Muted);
        UiFactory.Localized(look.Transform, "Label", PlayTexts.LookAtBoard, "Look at the board", Sizes.CaptionFont, Palette.Muted, new Vector2(340, 60), new Vector2(30, 0));

        BuildConfetti(group.Transform);

        var back = BuildBackToPopup(root.Transform, out var backButton);

        var popup = root.AddComponent<PopupWin>();
        popup.canvasGroup = canvasGroup;
        popup.RewardNum = reward;
        popup.Guide = guide;
        popup.backToPopup = back;
        popup.nextButton = nextButton;
        popup.doubleButton = doubleButton;
        var entrance = root.AddComponent<PopupEntrance>();
        entrance.panels.Add(panel);
        entrance.backdrop = backdrop;

        nextButton.OnClick.AddListener(() => popup.Next(false));
        doubleButton.OnClick.AddListener(() => popup.Next(true));
        lookButton.OnClick.AddListener(popup.HideBoard);
        backButton.OnClick.AddListener(popup.ShowBoard);
        root.SetActive(false);
        return popup;
    }

    private static void BuildConfetti(Transform parent)
    {
        var confetti = UiFactory.Stretched(parent, "Confetti");
        var colors = Palette.Confetti;
        for (var i = 0; i < PlayLayout.ConfettiPieces; i++)
        {
            var size = i % 3 == 0 ? new Vector2(22, 22) : new Vector2(16, 34);
            UiFactory.RoundShape(confetti.Transform, "Piece" + i, size, Vector2.Zero, colors[i % colors.Length], i % 3 == 0 ? 0.5f : 0.2f);
        }
        var shower = confetti.AddComponent<WinConfetti>();
        shower.width = PlayLayout.WinPanelSize.X + 80;
        shower.height = PlayLayout.WinPanelSize.Y + 300;
    }

    // While the player looks at the board, any tap brings the panel back; a pill says so.
    private static GameObject BuildBackToPopup(Transform parent, out Button button)
    {
        var back = UiFactory.Stretched(parent, "BackToPopup");
        back.AddComponent<Image>().Color = Color.Clear;
        button = back.AddComponent<Button>();
        button.PressScale = 1;
        var size = new Vector2(PlayLayout.PopupButtonWidth, PlayLayout.PillHeight);
        var pill = UiFactory.Node(back.Transform, "Pill", size, new Vector2(0, PlayLayout.ToolbarY), new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f));
        var face = UiFactory.PillLook(pill.Transform, "Look", size, Palette.Panel);
        UiFactory.Localized(face, "Label", PlayTexts.TapToReturn, "Tap anywhere to go back", Sizes.BodyFont, Palette.Text, new Vector2(size.X - 60, 80), Vector2.Zero);
        back.SetActive(false);
        return back;
    }
}
