/*
 * Builds the win popup as a tree of nodes and returns it hidden, with PopupWin, PopupEntrance and
 * WinConfetti attached. Under the root stand two branches that take turns: the group with
 * backdrop, panel and confetti, and the full-screen control that brings the group back.
 * PopupWin.isShowBoard switches between them, and the look and back buttons set it through
 * HideBoard and ShowBoard. Activating the root opens the popup, which starts the entrance and the
 * confetti and records the level as passed.
 */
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
        // Holds all that must vanish while the player looks at the board. PopupWin sets the canvas
        // group's alpha to 0 and stops it blocking raycasts, so anything that must stay visible or
        // tappable then has to be placed outside this node.
        var group = UiFactory.Stretched(root.Transform, "Group");
        var canvasGroup = group.AddComponent<CanvasGroup>();
        var backdrop = UiFactory.Backdrop(group.Transform, layer: false).GetComponent<Image>()!;

        var size = PlayLayout.WinPanelSize;
        var panel = UiFactory.PopupPanel(group.Transform, "Panel", size, Vector2.Zero, Palette.Panel).Transform;
        // Half the height of a panel centred on zero: title, caption and reward are measured down
        // from the upper edge (top - d), the buttons up from the lower one (-top + d).
        var top = size.Y / 2;
        var textWidth = size.X - PlayLayout.WinTextInset;
        UiFactory.Localized(panel, "Title", PlayTexts.LevelComplete, "Level complete!", Sizes.TitleFont, Palette.Text, new Vector2(textWidth, PlayLayout.WinTitleHeight), new Vector2(0, top - PlayLayout.WinTitleY));
        UiFactory.Localized(panel, "Caption", PlayTexts.CoinsEarned, "Coins for this level", Sizes.CaptionFont, Palette.Muted, new Vector2(textWidth, PlayLayout.WinCaptionHeight), new Vector2(0, top - PlayLayout.WinCaptionY));

        var rewardY = top - PlayLayout.WinRewardY;
        var burst = UiFactory.Circle(panel, "Glow", PlayLayout.BurstSize, new Vector2(0, rewardY), Palette.RewardBurst);
        burst.GameObject.AddComponent<GuidePulse>().scale = PlayLayout.BurstPulse;
        // The inset comes off the full width, so half of it shows on each side: a burst of 300
        // with an inset of 40 gives a ring of 260, 20 in from the edge.
        var halo = PlayLayout.BurstSize - PlayLayout.HaloInset;
        UiFactory.Ring(panel, "Halo", new Vector2(halo, halo), new Vector2(0, rewardY), Palette.RewardHalo, PlayLayout.HaloThickness);
        var coin = UiFactory.Node(panel, "Coin", new Vector2(PlayLayout.CoinSize, PlayLayout.CoinSize), new Vector2(PlayLayout.CoinX, rewardY), new Vector2(0.5f, 0.5f));
        PlayIcons.Coin(coin.Transform, Vector2.Zero, PlayLayout.CoinSize);
        // PopupWin.OnEnable replaces this text with the level's coins or, in a practice run, a
        // practice label. Left alignment keeps its start beside the coin however long the value
        // is.
        var reward = UiFactory.TextBlock(panel, "RewardNum", "+0", PlayLayout.RewardFont, Shade.Edge(Palette.CoinRim), PlayLayout.RewardBox, new Vector2(PlayLayout.RewardX, rewardY), Alignment.MiddleLeft);

        var buttonSize = PlayLayout.PopupButton;
        var label = new Vector2(buttonSize.X - PlayLayout.ButtonLabelInset, PlayLayout.ButtonLabelHeight);
        // PopupWin hides this button in a practice run; the others have fixed positions and do not
        // move up.
        var doubleButton = UiFactory.Pill(panel, "DoubleButton", buttonSize, new Vector2(0, -top + PlayLayout.DoubleButtonY), Palette.Success, out var doubleFace, new Vector2(0.5f, 0.5f));
        PlayIcons.Video(doubleFace, new Vector2(-(buttonSize.X / 2) + PlayLayout.VideoIconX, 0), PlayLayout.VideoIcon, Palette.OnColour);
        UiFactory.Localized(doubleFace, "Label", PlayTexts.DoubleReward, "Double reward", Sizes.BodyFont, Palette.OnColour, label, new Vector2(PlayLayout.DoubleLabelX, 0));

        // Shared with the guide glow below, so that the glow stays around the button if the button
        // is moved.
        var nextY = -top + PlayLayout.NextButtonY;
        var nextButton = UiFactory.Pill(panel, "NextButton", buttonSize, new Vector2(0, nextY), Palette.Accent, out var nextFace, new Vector2(0.5f, 0.5f));
        UiFactory.Localized(nextFace, "Label", PlayTexts.NextLevel, "Next level", Sizes.BodyFont, Palette.OnColour, label, Vector2.Zero);
        PlayIcons.Chevron(nextFace, new Vector2((buttonSize.X / 2) - PlayLayout.ChevronX, 0), PlayLayout.Chevron, Palette.OnColour);

        var guide = UiFactory.GuideGlow(panel, "Guide", buttonSize, PlayLayout.NextGuideGrowth, new Vector2(0, nextY), new Vector2(0.5f, 0.5f));
        guide.AddComponent<GuidePulse>();
        // Takes over the next button's place among the siblings, which puts the glow behind the
        // button instead of over it: with the button at 7 and the glow at 8, the glow becomes 7
        // and the button 8. PopupWin shows it only while the player's gameNode is 1.
        guide.Transform.SetSiblingIndex(nextButton.Transform.GetSiblingIndex());

        var lookButton = UiFactory.HitArea(panel, "LookButton", PlayLayout.LookButton, new Vector2(0, -top + PlayLayout.LookButtonY), new Vector2(0.5f, 0.5f));
        PlayIcons.Eye(lookButton.Transform, new Vector2(PlayLayout.EyeX, 0), PlayLayout.Eye, Palette.Muted);
        UiFactory.Localized(lookButton.Transform, "Label", PlayTexts.LookAtBoard, "Look at the board", Sizes.CaptionFont, Palette.Muted, PlayLayout.LookLabel, new Vector2(PlayLayout.LookLabelX, 0));

        // Made after the panel to lie over it, and inside the group so that it disappears with the
        // panel.
        BuildConfetti(group.Transform);

        // A child of the root, not of the group: inside the group it would be hidden just when it
        // is needed.
        var back = BuildBackToPopup(root.Transform, out var backButton);

        var popup = root.AddComponent<PopupWin>();
        popup.canvasGroup = canvasGroup;
        popup.RewardNum = reward;
        popup.Guide = guide;
        popup.backToPopup = back;
        popup.nextButton = nextButton;
        popup.doubleButton = doubleButton;
        var entrance = root.AddComponent<PopupEntrance>();
        // One entry is enough here, since the buttons are children of the panel and scale with it.
        entrance.panels.Add(panel);
        entrance.backdrop = backdrop;

        // Both buttons go through Next, which ignores a press once a report has begun. The double
        // one reports only after its video has been watched.
        nextButton.OnClick.AddListener(() => popup.Next(false));
        doubleButton.OnClick.AddListener(() => popup.Next(true));
        lookButton.OnClick.AddListener(popup.HideBoard);
        backButton.OnClick.AddListener(popup.ShowBoard);
        // Activate the root only for a won level, since PopupWin.OnEnable records the pass. It
        // also sets isShowBoard to true, so a popup closed while the board was in view opens with
        // its panel showing.
        root.SetActive(false);
        return popup;
    }

    /// <summary>
    /// Makes the pieces once, all at the centre; WinConfetti gives them a new start, spin and fall
    /// on each opening, and finds them as the children of its own node.
    /// </summary>
    private static void BuildConfetti(Transform parent)
    {
        var confetti = UiFactory.Stretched(parent, "Confetti");
        var colors = Palette.Confetti;
        for (var i = 0; i < PlayLayout.ConfettiPieces; i++)
        {
            // Pieces 0, 3, 6 and so on are squares, the rest strips, while colours repeat by their
            // own count: with 4 colours, piece 4 is a strip in the first colour. A count divisible
            // by 3 ties colour to shape (with 6, squares get only colours 0 and 3), and an empty
            // palette would fail on the remainder.
            var square = i % 3 == 0;
            var size = square ? PlayLayout.ConfettiSquare : PlayLayout.ConfettiStrip;
            UiFactory.RoundShape(confetti.Transform, "Piece" + i, size, Vector2.Zero, colors[i % colors.Length], square ? PlayLayout.ConfettiSquareRound : PlayLayout.ConfettiStripRound);
        }
        var shower = confetti.AddComponent<WinConfetti>();
        // Pieces start within half this width on either side of the centre: a 800 wide panel with
        // a spread of 200 gives x from -500 to 500. WinConfetti reads both sizes when it is
        // enabled, so a later change shows at the next opening.
        shower.width = PlayLayout.WinPanelSize.X + PlayLayout.ConfettiSpreadX;
        shower.height = PlayLayout.WinPanelSize.Y + PlayLayout.ConfettiSpreadY;
    }

    // While the player looks at the board, any tap brings the panel back; a pill says so.
    private static GameObject BuildBackToPopup(Transform parent, out Button button)
    {
        button = UiFactory.TapAnywhere(parent, "BackToPopup");
        var back = button.GameObject;
        var size = PlayLayout.PopupButton;
        // The pill is only a label: the listener sits on the full-screen button around it, so a
        // tap beside the pill works as well.
        var pill = UiFactory.Node(back.Transform, "Pill", size, new Vector2(0, PlayLayout.ToolbarY), new Vector2(0.5f, 0), new Vector2(0.5f, 0.5f));
        var face = UiFactory.PillLook(pill.Transform, "Look", size, Palette.Panel);
        UiFactory.Localized(face, "Label", PlayTexts.TapToReturn, "Tap anywhere to go back", Sizes.BodyFont, Palette.Text, new Vector2(size.X - PlayLayout.ReturnLabelInset, PlayLayout.ButtonLabelHeight), Vector2.Zero);
        // Starts hidden, as the panel is shown first; from then on the isShowBoard setter keeps it
        // in the opposite state to the group.
        back.SetActive(false);
        return back;
    }
}
