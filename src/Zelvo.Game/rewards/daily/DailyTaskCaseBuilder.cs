/*
 * Builds one reusable task row and wires its parts into a DailyTaskCase, which later fills them in
 * for a particular task. The texts, icon and bar made here are only starting values that SetData
 * overwrites. The go button, claim button and received mark share one place at the right, and
 * SetData shows one of them according to the finished and received values. Horizontal positions
 * are worked out from the row's left edge for the badge and texts, and from its right edge for the
 * buttons.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.Daily.DailyLayout;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>
/// The task row template: the task number in a disc, the title, the progress bar and the reward, and at the right the
/// go button (with the progress counter), the claim button (after a video) or the received mark.
/// </summary>
public static class DailyTaskCaseBuilder
{
    /// <summary>
    /// One prefab serves the whole class; DailyTaskBuilder gives it to the Task page, whose rows
    /// are made through Build.
    /// </summary>
    public static Prefab Template { get; } = new(Task.RowKey, Build);

    public static GameObject Build(Transform? parent)
    {
        var cell = L.RowCell;
        // Without a parent there is no host to inherit, so the row falls back to the current one.
        var row = new GameObject(parent?.GameObject.Host ?? Engine.Hosting.GameHost.Current, Task.RowKey, parent, true);
        row.RectTransform.Place(new Vector2(0, 1), cell, Vector2.Zero, new Vector2(0.5f, 0.5f));
        UiFactory.Shape(row.Transform, "Tile", cell, Vector2.Zero, Palette.Background, Sizes.TileRadius);

        var left = -(cell.X / 2);
        var badgeX = left + Sizes.Gap + (L.IdBadge / 2);
        UiFactory.Circle(row.Transform, "IdDisc", L.IdBadge, new Vector2(badgeX, 0), Palette.Panel);
        var id = UiFactory.Label(row.Transform, "TaskId", "0", Sizes.BodyFont, Palette.Muted, new Vector2(L.IdBadge, L.IdBadge), new Vector2(badgeX, 0));
        // Left edge of the title and of the progress bar, just past the badge: -440 + 76 plus two
        // gaps.
        var textX = left + Sizes.Gap + L.IdBadge + Sizes.Gap;
        // Up to the button, two lines high above the bar: the server's task titles run long.
        var titleWidth = (cell.X / 2) - Sizes.Gap - L.RowButton.X - Sizes.Gap - textX;
        // The position is the block's centre, so half the width is added to textX. The width works
        // out at 584 minus four gaps, which ends the title one gap before the button. At y 31 and
        // 90 high it reaches from -14 to 76, inside the tile's half height of 80.5.
        var title = UiFactory.TextBlock(row.Transform, "RewardName", "", Sizes.BodyFont, Palette.Text, new Vector2(titleWidth, L.TitleHeight), new Vector2(textX + (titleWidth / 2), L.TitleY), Alignment.MiddleLeft);

        // SetData drives this image's FillAmount between empty and full: 3 of 5 steps gives 0.6,
        // and a finished task gives 1.
        var fill = UiFactory.ProgressBar(row.Transform, "OngoingImage", L.BarWidth, new Vector2(textX + (L.BarWidth / 2), L.SecondLineY), Palette.Success);
        var rewardX = textX + L.BarWidth + Sizes.Gap;
        var rewardIcon = UiFactory.Icon(row.Transform, "RewardIcon", Icons.Gift, L.RowIcon, new Vector2(rewardX + (L.RowIcon / 2), L.SecondLineY));
        var amount = UiFactory.Label(row.Transform, "RewardNum", "+0", Sizes.CaptionFont, Palette.Text, L.RewardNum, new Vector2(rewardX + L.RowIcon + Sizes.Step + (L.RewardNum.X / 2), L.SecondLineY), Alignment.MiddleLeft);

        // All three state widgets are centred here, so two active at once would be drawn over each
        // other.
        var buttonX = (cell.X / 2) - Sizes.Gap - (L.RowButton.X / 2);
        // No listener is added here: SetData clears the go or claim button's listeners and adds
        // one for the bound task each time it shows that button, so a reused row does not act on
        // its previous task.
        var go = UiFactory.Pill(row.Transform, "OngoingButton", L.RowButton, new Vector2(buttonX, 0), Palette.Accent, out var goFace);
        UiFactory.Label(goFace, "Label", RewardTexts.Live(RewardTexts.Go), Sizes.CaptionFont, Palette.Panel, new Vector2(L.RowButton.X - L.ButtonTextInset, L.GoLabelHeight), new Vector2(0, L.GoLabelY));
        var counter = UiFactory.Label(goFace, "OngoingButtonText", "0/0", Sizes.BadgeFont, Palette.Panel, new Vector2(L.RowButton.X - L.ButtonTextInset, L.CounterHeight), new Vector2(0, L.CounterY));

        var claim = UiFactory.Pill(row.Transform, "FinishButton", L.RowButton, new Vector2(buttonX, 0), Palette.Success, out var claimFace);
        // The mark is centred at -110 + 42 = -68 and ends at -44; the label, 220 - 80 = 140 wide
        // and centred at 28, starts at -42, just clear of it.
        PlayIcons.Video(claimFace, new Vector2(-(L.RowButton.X / 2) + L.ClaimVideoX, 0), L.VideoMark, Palette.Panel);
        UiFactory.Label(claimFace, "Label", RewardTexts.Live(RewardTexts.Claim), Sizes.CaptionFont, Palette.Panel, new Vector2(L.RowButton.X - L.ClaimLabelInset, L.ButtonLabelHeight), new Vector2(L.ButtonLabelX, 0));

        var received = UiFactory.Node(row.Transform, "ReceivedButton", L.RowButton, new Vector2(buttonX, 0));
        CheckMark.Build(received.Transform, "Check", L.RowCheck, new Vector2(-(L.RowButton.X / 2) + L.RowCheckX, 0));
        UiFactory.Label(received.Transform, "Label", RewardTexts.Live(RewardTexts.Received), Sizes.CaptionFont, Palette.Success, new Vector2(L.RowButton.X - L.ReceivedLabelInset, L.ButtonLabelHeight), new Vector2(L.ButtonLabelX, 0));

        // SetData finds the buttons through these references, and skips a part whose reference is
        // null, so a forgotten assignment shows up as a blank or missing part instead of an error.
        var rowCase = row.AddComponent<DailyTaskCase>();
        rowCase.RewardName = title;
        rowCase.RewardNum = amount;
        rowCase.RewardIcon = rewardIcon;
        rowCase.TaskId = id;
        rowCase.OngoingImage = fill;
        rowCase.OngoingButton = go.GameObject;
        rowCase.FinishButton = claim.GameObject;
        rowCase.ReceivedButton = received;
        rowCase.OngoingButtonText = counter;
        // All three start hidden, so a row shows no state until SetData has bound it to a task.
        go.GameObject.SetActive(false);
        claim.GameObject.SetActive(false);
        received.SetActive(false);
        return row;
    }
}
