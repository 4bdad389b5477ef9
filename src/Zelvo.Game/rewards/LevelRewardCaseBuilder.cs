/*
 * Builds one chest row in code and wraps the build method in a prefab under the key
 * TreasureChest.RowKey. Build lays out the tile, icons, labels and claim pill, then hands the
 * labels and pill to a LevelRewardCase. The row carries no reward until LevelRewardCase.SetData
 * writes the texts and attaches the pill's click listener.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.RewardLayout;
using Zelvo.Game.Play;

namespace Zelvo.Game.Rewards;

/// <summary>The chest's row template: a tile with the chest picture, the reward's name and amount, and the claim pill.</summary>
public static class LevelRewardCaseBuilder
{
    public static Prefab Template { get; } = new(TreasureChest.RowKey, Build);

    public static GameObject Build(Transform? parent)
    {
        var cell = L.RowCell;
        // Without a parent there is no host to inherit, so the current one is used.
        var row = new GameObject(parent?.GameObject.Host ?? Engine.Hosting.GameHost.Current, TreasureChest.RowKey, parent, true);
        row.RectTransform.Place(new Vector2(0, 1), cell, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var tile = UiFactory.Panel(row.Transform, "Tile", cell, Vector2.Zero, Palette.Background, Sizes.TileRadius);
        tile.GetComponent<Engine.UI.Widgets.Image>()!.RaycastTarget = false;

        // Child positions are centres measured from the row's middle, so each left edge gets half
        // the element's width added.
        var left = -(cell.X / 2);
        UiFactory.Icon(row.Transform, "Icon", Icons.Chest, L.RowIcon, new Vector2(left + L.RowInset + (L.RowIcon / 2), 0));
        var textX = left + L.RowInset + L.RowIcon + L.RowTextGap;
        var textWidth = L.RowTextWidth;
        var name = UiFactory.Label(row.Transform, "rewardName", "", Sizes.BodyFont, Palette.Text, new Vector2(textWidth, L.RowNameHeight), new Vector2(textX + (textWidth / 2), L.RowNameY), Alignment.MiddleLeft);
        UiFactory.Icon(row.Transform, "GoldBar", Icons.GoldBar, L.RowBar, new Vector2(textX + (L.RowBar / 2), L.RowSecondLineY));
        // Starts RowAmountInset further right to clear the gold bar and is narrower by the same
        // amount, so both labels end at one right edge: with textX -100, width 300 and inset 40,
        // the centre is 70, the width 260 and the edge 200.
        var amount = UiFactory.Label(row.Transform, "rewardNumText", "+0", Sizes.CaptionFont, Palette.Text, new Vector2(textWidth - L.RowAmountInset, L.RowAmountHeight), new Vector2(textX + L.RowAmountInset + ((textWidth - L.RowAmountInset) / 2), L.RowSecondLineY), Alignment.MiddleLeft);

        var buttonX = (cell.X / 2) - L.RowInset - (L.ClaimButton.X / 2);
        var claim = UiFactory.Pill(row.Transform, "Button", L.ClaimButton, new Vector2(buttonX, 0), Palette.Success, out var face, new Vector2(0.5f, 0.5f));
        PlayIcons.Video(face, new Vector2(-(L.ClaimButton.X / 2) + L.ClaimVideoX, 0), L.ClaimVideo, Palette.OnColour);
        UiFactory.Localized(face, "Label", RewardTexts.Claim, RewardTexts.English(RewardTexts.Claim), Sizes.CaptionFont, Palette.OnColour, new Vector2(L.ClaimButton.X - L.ClaimLabelInset.X, L.ClaimLabelInset.Y), new Vector2(L.ClaimLabelX, 0));

        var rewardCase = row.AddComponent<LevelRewardCase>();
        rewardCase.rewardName = name;
        rewardCase.rewardNumText = amount;
        rewardCase.Button = claim;
        return row;
    }
}
