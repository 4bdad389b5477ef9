using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Play;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.Daily.DailyLayout;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>
/// The task row template: the task number in a disc, the title, the progress bar and the reward, and at the right the
/// go button (with the progress counter), the claim button (after a video) or the received mark.
/// </summary>
public static class DailyTaskCaseBuilder
{
    public static Prefab Template { get; } = new(Task.RowKey, Build);

    public static GameObject Build(Transform? parent)
    {
        var cell = L.RowCell;
        var row = new GameObject(parent?.GameObject.Host ?? Engine.Hosting.GameHost.Current, Task.RowKey, parent, true);
        row.RectTransform.Place(new Vector2(0, 1), cell, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var tile = UiFactory.Panel(row.Transform, "Tile", cell, Vector2.Zero, Palette.Background, WidgetStyle.TileRadius);
        tile.GetComponent<Image>()!.RaycastTarget = false;

        var left = -(cell.X / 2);
        var badgeX = left + 28 + (L.IdBadge / 2);
        PlayWidgets.Circle(row.Transform, "IdDisc", L.IdBadge, new Vector2(badgeX, 0), Palette.Panel);
        var id = UiFactory.Label(row.Transform, "TaskId", "0", Sizes.BodyFont, Palette.Muted, new Vector2(L.IdBadge, L.IdBadge), new Vector2(badgeX, 0));
        var textX = left + 28 + L.IdBadge + 24;
        var title = UiFactory.Label(row.Transform, "RewardName", "", Sizes.BodyFont, Palette.Text, new Vector2(L.TitleWidth, 56), new Vector2(textX + (L.TitleWidth / 2), 32), Alignment.MiddleLeft);

        var barAt = new Vector2(textX + (L.BarWidth / 2), -30);
        var track = PlayWidgets.Shape(row.Transform, "Bar", new Vector2(L.BarWidth, L.BarHeight), barAt, Palette.Panel, 0.5f);
        var fill = PlayWidgets.Shape(track.Transform, "OngoingImage", new Vector2(L.BarWidth, L.BarHeight), Vector2.Zero, Palette.Success, 0.5f);
        fill.Type = ImageType.Filled;
        var rewardX = textX + L.BarWidth + 24;
        UiFactory.Icon(row.Transform, "RewardIcon", Icons.Gift, L.RowIcon, new Vector2(rewardX + (L.RowIcon / 2), -30));
        var amount = UiFactory.Label(row.Transform, "RewardNum", "+0", Sizes.CaptionFont, Palette.Text, new Vector2(120, 48), new Vector2(rewardX + L.RowIcon + 8 + 60, -30), Alignment.MiddleLeft);

        var buttonX = (cell.X / 2) - 28 - (L.RowButton.X / 2);
        var go = PlayWidgets.Pill(row.Transform, "OngoingButton", new Vector2(0.5f, 0.5f), L.RowButton, new Vector2(buttonX, 0), Palette.Lightning, out var goFace);
        PlayWidgets.Localized(goFace, "Label", RewardTexts.Go, RewardTexts.English(RewardTexts.Go), Sizes.CaptionFont, Color.White, new Vector2(L.RowButton.X - 20, 44), new Vector2(0, 18));
        var counter = PlayWidgets.Label(goFace, "OngoingButtonText", "0/0", Sizes.BadgeFont, Color.White, new Vector2(L.RowButton.X - 20, 36), new Vector2(0, -22));

        var claim = PlayWidgets.Pill(row.Transform, "FinishButton", new Vector2(0.5f, 0.5f), L.RowButton, new Vector2(buttonX, 0), Palette.Success, out var claimFace);
        PlayIcons.Video(claimFace, new Vector2(-(L.RowButton.X / 2) + 42, 0), L.VideoMark, Color.White);
        PlayWidgets.Localized(claimFace, "Label", RewardTexts.Claim, RewardTexts.English(RewardTexts.Claim), Sizes.CaptionFont, Color.White, new Vector2(L.RowButton.X - 80, 56), new Vector2(28, 0));

        var received = PlayWidgets.Node(row.Transform, "ReceivedButton", new Vector2(0.5f, 0.5f), L.RowButton, new Vector2(buttonX, 0));
        received.AddComponent<Image>().Color = Color.Clear;
        CheckMark.Build(received.Transform, "Check", 44, new Vector2(-(L.RowButton.X / 2) + 30, 0));
        PlayWidgets.Localized(received.Transform, "Label", RewardTexts.Received, RewardTexts.English(RewardTexts.Received), Sizes.CaptionFont, Palette.Success, new Vector2(L.RowButton.X - 50, 56), new Vector2(28, 0));

        var rowCase = row.AddComponent<DailyTaskCase>();
        rowCase.RewardName = title;
        rowCase.RewardNum = amount;
        rowCase.TaskId = id;
        rowCase.OngoingImage = fill;
        rowCase.OngoingButton = go.GameObject;
        rowCase.FinishButton = claim.GameObject;
        rowCase.ReceivedButton = received;
        rowCase.OngoingButtonText = counter;
        go.GameObject.SetActive(false);
        claim.GameObject.SetActive(false);
        received.SetActive(false);
        return row;
    }
}
