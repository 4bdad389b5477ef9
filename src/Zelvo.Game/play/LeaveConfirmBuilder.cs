/*
 * Builds the leave question once, hidden, and returns its root for GW_GAME_PLAY to keep and show
 * again. The buttons only call the two actions passed in, so hiding the panel and changing the
 * game state is left to those actions. The layout is worked out from the panel's size: icon at the
 * top, buttons at the bottom, question in the space between.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Play;

/// <summary>
/// The question Escape asks in a level: leave it (its lightning is spent for good), or stay. "Stay" is the main
/// button (Enter), and the close button stays too.
/// </summary>
public static class LeaveConfirmBuilder
{
    public const string Name = "LeaveConfirm";

    public static GameObject Build(Transform window, Action stay, Action leave)
    {
        ArgumentNullException.ThrowIfNull(stay);
        ArgumentNullException.ThrowIfNull(leave);
        var root = UiFactory.Stretched(window, Name);
        UiFactory.Backdrop(root.Transform);
        var size = PlayLayout.LeavePanelSize;
        var top = size.Y / 2;
        var panel = UiFactory.PopupPanel(root.Transform, "Panel", size, Vector2.Zero).Transform;

        var iconY = top - Sizes.Margin - (PlayLayout.LeaveIconSize / 2);
        UiFactory.Icon(panel, "Icon", Icons.Lightning, PlayLayout.LeaveIconSize, new Vector2(0, iconY));
        var buttonY = -top + Sizes.Margin + (Sizes.PillHeight / 2);
        // The question fills what icon and buttons leave free: a top of 100 and a bottom of -60
        // give a box 160 high centred at 20.
        var questionTop = iconY - (PlayLayout.LeaveIconSize / 2) - Sizes.Gap;
        var questionBottom = buttonY + (Sizes.PillHeight / 2) + Sizes.Gap;
        UiFactory.TextBlock(panel, "Question", UiText.Local(PlayTexts.LeaveQuestion, "Leave this level? Its lightning is not returned."), Sizes.HeadingFont, Palette.Text,
            new Vector2(size.X - (2 * Sizes.Margin), questionTop - questionBottom), new Vector2(0, (questionTop + questionBottom) / 2));

        // Two buttons and one gap fill the width inside the margins. A panel 600 wide with margin
        // 40 and gap 20 gives buttons 250 wide, centred at -135 and 135.
        var buttonSize = new Vector2((size.X - (2 * Sizes.Margin) - Sizes.Gap) / 2, Sizes.PillHeight);
        var buttonX = (buttonSize.X + Sizes.Gap) / 2;
        var leaveButton = UiFactory.PillButton(panel, "LeaveButton", buttonSize, new Vector2(-buttonX, buttonY), Palette.Danger, UiText.Local(PlayTexts.Leave, "Leave"));
        var stayButton = UiFactory.PillButton(panel, "StayButton", buttonSize, new Vector2(buttonX, buttonY), Palette.Accent, UiText.Local(PlayTexts.Stay, "Stay"));
        stayButton.GameObject.AddComponent<KeyTarget>().Role = KeyRole.Main;
        var close = UiFactory.CloseButton(panel, size);

        stayButton.OnClick.AddListener(stay);
        close.OnClick.AddListener(stay);
        leaveButton.OnClick.AddListener(leave);
        // IsAskingToLeave reads the active flag, so the root stays off until AskToLeave brings it
        // to the front.
        root.SetActive(false);
        return root;
    }
}
