/*
 * Builds the reward-box window's object tree and connects it to the RewardBoxReward component that
 * runs it. Build creates the backdrop, the body and the panel's contents, and gets the tutorial
 * ring and hand from BuildGuide. It then stores the parts in the component's fields and wires the
 * two buttons. Texts and visibility set here are only starting values: RewardBoxReward.OnEnable
 * sets the video mark and guide at each opening, and Refresh writes the amount.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui;
using L = Zelvo.Game.Rewards.RewardLayout;
using Zelvo.Game.Play;

namespace Zelvo.Game.Rewards;

/// <summary>
/// Fills the window <see cref="WindowName.RewardBoxReward"/>: a dimmed backdrop, the body "Bg" with the chest, the
/// "+N" gold bars, the open button with its video mark and tutorial hand, and the put-away button.
/// </summary>
public static class RewardBoxRewardBuilder
{
    public static RewardBoxReward Build(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        // Its part references stay null until the assignments at the end of this method;
        // RewardBoxReward checks them for null before use.
        var popup = window.AddComponent<RewardBoxReward>();
        UiFactory.Backdrop(window.Transform);

        var body = UiFactory.Node(window.Transform, "Bg", L.BoxPanel, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var panel = UiFactory.PopupPanel(body.Transform, "Panel", L.BoxPanel, Vector2.Zero).Transform;
        var width = L.BoxPanel.X - (2 * Sizes.Margin);
        Localized(panel, "Title", RewardTexts.BoxTitle, Sizes.TitleFont, Palette.Text, new Vector2(width, L.BoxTitleHeight), L.BoxTitleY);

        // Created before the picture at the same centre, so the pulsing glow lies behind the
        // chest.
        var glow = UiFactory.Circle(panel, "Glow", L.BoxGlow, new Vector2(0, L.BoxPictureY), Palette.RewardBurst);
        glow.GameObject.AddComponent<GuidePulse>().scale = 1.1f;
        var picture = UiFactory.Icon(panel, "Reward", Icons.Chest, L.BoxPicture, new Vector2(0, L.BoxPictureY));

        Localized(panel, "Caption", RewardTexts.BoxCaption, Sizes.CaptionFont, Palette.Muted, new Vector2(width, L.BoxCaptionHeight), L.BoxCaptionY);
        UiFactory.Icon(panel, "GoldBar", Icons.GoldBar, L.BoxAmountIcon, new Vector2(-L.BoxAmountX, L.BoxAmountY));
        var amount = UiFactory.Label(panel, "Num", "+0", Sizes.TitleFont, Palette.Text, L.BoxAmount, new Vector2(L.BoxAmountX, L.BoxAmountY), Engine.UI.Layout.Alignment.MiddleLeft);

        var open = UiFactory.Pill(panel, "OpenButton", L.BoxButton, new Vector2(0, L.OpenButtonY), Palette.Success, out var openFace, new Vector2(0.5f, 0.5f));
        // The video icon sits in its own node, so RewardBoxReward can hide it on the first level,
        // where opening costs no video, without touching the label.
        var mark = UiFactory.Node(openFace, "VedioImage", new Vector2(L.VideoMark, L.VideoMark), new Vector2(-(L.BoxButton.X / 2) + L.BoxVideoX, 0), new Vector2(0.5f, 0.5f));
        PlayIcons.Video(mark.Transform, Vector2.Zero, L.VideoMark, Palette.OnColour);
        UiFactory.Localized(openFace, "Label", RewardTexts.OpenNow, RewardTexts.English(RewardTexts.OpenNow), Sizes.BodyFont, Palette.OnColour, new Vector2(L.BoxButton.X - L.BoxLabelInset, L.BoxLabelHeight), new Vector2(L.BoxLabelX, 0));
        var putAway = UiFactory.Pill(panel, "PutAwayButton", L.BoxButton, new Vector2(0, L.PutAwayButtonY), Palette.Background, out var putAwayFace, new Vector2(0.5f, 0.5f));
        UiFactory.Localized(putAwayFace, "Label", RewardTexts.PutAway, RewardTexts.English(RewardTexts.PutAway), Sizes.BodyFont, Palette.Text, new Vector2(L.BoxButton.X - L.BoxPutAwayInset, L.BoxLabelHeight), Vector2.Zero);
        // Needs the open button to exist already, and comes after both buttons so that the hand is
        // drawn over them.
        var guide = BuildGuide(panel, open.Transform);

        popup.Reward = picture;
        popup.Num = amount;
        popup.Bg = body;
        popup.Tra = panel;
        popup.VedioImage = mark;
        popup.Guide2 = guide;
        popup.openButton = open;
        popup.putAwayButton = putAway;
        // Wired once per window, not per opening; both handlers return early once a choice is
        // made, and OnEnable clears that choice for the next box.
        open.OnClick.AddListener(popup.GetReward);
        putAway.OnClick.AddListener(popup.close);
        return popup;
    }

    // A pulsing ring behind the open button, and a pointing hand at its lower right above both buttons, shown and
    // hidden with the ring; neither takes the pointer.
    private static GameObject BuildGuide(Transform panel, Transform button)
    {
        // Shares the open button's centre and is larger by BoxGuideGrowth in each direction, so a
        // growth of 20 would show a rim of 10 on every side.
        var guide = UiFactory.Node(panel, "Guide2", L.BoxButton + new Vector2(L.BoxGuideGrowth, L.BoxGuideGrowth), new Vector2(0, L.OpenButtonY), new Vector2(0.5f, 0.5f));
        UiFactory.Rounded(guide, Palette.GuideGlow, (L.BoxButton.Y + L.BoxGuideGrowth) / 2).RaycastTarget = false;
        guide.AddComponent<GuidePulse>();
        // Taking the button's index pushes the button one place later: with the button at 6, the
        // ring becomes 6 and the button 7, so the ring is drawn behind it.
        guide.Transform.SetSiblingIndex(button.GetSiblingIndex());

        var hand = UiFactory.Node(panel, "Guide2Hand", L.BoxHand, new Vector2((L.BoxButton.X / 2) - L.BoxHandInset, L.OpenButtonY - L.BoxHandDrop), new Vector2(0.5f, 0.5f));
        PlayIcons.Hand(hand.Transform, Vector2.Zero);
        hand.AddComponent<GuidePulse>();
        hand.SetActive(false);
        // RewardBoxReward switches only the ring, through Guide2; this link makes the hand follow.
        // Both start hidden.
        guide.AddComponent<ActiveTogether>().Partner = hand;
        guide.SetActive(false);
        return guide;
    }

    /// <summary>
    /// Fixes x at 0, which centres the title and caption on the panel.
    /// </summary>
    private static void Localized(Transform parent, string name, int id, float font, Color color, Vector2 size, float y) =>
        UiFactory.Localized(parent, name, id, RewardTexts.English(id), font, color, size, new Vector2(0, y));
}
