/*
 * Builds the sign-in page as a tree of nodes and hands its SignIn component the references to
 * them. Build lays out seven cells in two rows, then the two buttons and the plate for a signed
 * day, and fills the component's fields last. Day and LastDay compose a cell from the shared
 * helpers Cell, Caption and Mark. The order in which they add children fixes the child indexes, so
 * moving one of those calls changes what an index finds.
 */
using System.Globalization;
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.Daily.DailyLayout;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>
/// The sign-in page: seven day cells (days 1 to 4, then 5, 6 and the wide day 7), the plain and the doubled
/// sign-in buttons under "Buttons", and the "Already" plate shown in their place once today is signed. A day cell's
/// children: 0 the reward label (day 7: the two reward parts, each holding its label), 1 the day caption, 2 the
/// picture, 3 the signed mark.
/// </summary>
public static class SignInBuilder
{
    public static SignIn Build(Transform pages)
    {
        ArgumentNullException.ThrowIfNull(pages);
        var page = UiFactory.Stretched(pages, "SignIn");
        // Added before the buttons exist, because both click handlers below capture it.
        var signIn = page.AddComponent<SignIn>();
        UiFactory.Localized(page.Transform, "Caption", RewardTexts.SignInCaption, RewardTexts.English(RewardTexts.SignInCaption), Sizes.CaptionFont, Palette.Muted, new Vector2(L.Panel.X - L.CaptionInset, L.CaptionHeight), new Vector2(0, L.CaptionY));

        var days = new GameObject[7];
        // The distance between the centres of neighbouring cells. Indexes 0 to 3 land at -1.5,
        // -0.5, 0.5 and 1.5 steps, which centres the first row on the page.
        var step = L.DayCell.X + L.DayGap;
        for (var i = 0; i < 4; i++) days[i] = Day(page.Transform, i, new Vector2((i - 1.5f) * step, L.FirstRowY));
        days[4] = Day(page.Transform, 4, new Vector2(-1.5f * step, L.SecondRowY));
        days[5] = Day(page.Transform, 5, new Vector2(-0.5f * step, L.SecondRowY));
        // The wide cell spans two cells and the gap between them, so its centre lies one step
        // right of the middle: its right edge lines up with day 4 above and one normal gap
        // separates it from day 6.
        days[6] = LastDay(page.Transform, new Vector2(step, L.SecondRowY), new Vector2((2 * L.DayCell.X) + L.DayGap, L.DayCell.Y));

        var buttons = UiFactory.Stretched(page.Transform, "Buttons");
        // Shared by both buttons and the "Already" plate, so the plate appears in the buttons' own
        // row.
        var y = L.ButtonsY;
        var plain = UiFactory.PillButton(buttons.Transform, "Button", L.SignButton, new Vector2(-L.SignButtonX, y), Palette.Success, RewardTexts.Live(RewardTexts.SignInNow), Sizes.BodyFont);
        plain.OnClick.AddListener(() => signIn.ClickSignIn(false));
        var doubled = UiFactory.PillButton(buttons.Transform, "DoubleButton", L.SignButton, new Vector2(L.SignButtonX, y), Palette.Gold, RewardTexts.Live(RewardTexts.SignInDouble), Sizes.BodyFont, Palette.Text);
        // The label and the video mark both live on the button's first child. The label gives up a
        // strip as wide as the mark plus a gap, and the mark is placed from the left edge, half
        // the button's width from the centre.
        var face = doubled.Transform.GetChild(0);
        face.Find("Label")!.GameObject.RectTransform.Stretch(L.VideoMark + L.SignLabelGap, 0, 0, 0);
        PlayIcons.Video(face, new Vector2(-(L.SignButton.X / 2) + L.SignVideoX, 0), L.VideoMark, Palette.Text);
        doubled.OnClick.AddListener(() => signIn.ClickSignIn(true));

        var already = UiFactory.Shape(page.Transform, "Already", L.AlreadyPlate, new Vector2(0, y), Palette.Background, L.AlreadyPlate.Y / 2).GameObject;
        CheckMark.Build(already.Transform, "Check", L.AlreadyCheck, new Vector2(-(L.AlreadyPlate.X / 2) + L.AlreadyCheckX, 0));
        UiFactory.Localized(already.Transform, "Label", RewardTexts.SignedToday, RewardTexts.English(RewardTexts.SignedToday), Sizes.CaptionFont, Palette.Text, L.AlreadyPlate - new Vector2(L.AlreadyLabelInset, 0), new Vector2(L.AlreadyLabelX, 0));
        already.SetActive(false);

        signIn.Days = days;
        signIn.Button = plain.GameObject;
        signIn.DoubleButton = doubled.GameObject;
        signIn.Already = already;
        return signIn;
    }

    /// <summary>
    /// The index counts from 0, so the gold bar goes to days 3 and 5 and the coin to the others;
    /// the choice is fixed here and does not follow the server's rewards.
    /// </summary>
    private static GameObject Day(Transform parent, int index, Vector2 at)
    {
        var cell = Cell(parent, index, at, L.DayCell);
        UiFactory.Label(cell.Transform, "Reward", "+0", Sizes.BodyFont, Palette.Text, new Vector2(L.DayCell.X - L.DayTextInset, L.DayRewardHeight), new Vector2(0, L.DayRewardY));
        Caption(cell.Transform, index);
        UiFactory.Icon(cell.Transform, "Icon", index is 2 or 4 ? Icons.GoldBar : Icons.Coin, L.DayIcon, new Vector2(0, 0));
        Mark(cell.Transform, L.DayCell);
        return cell;
    }

    /// <summary>
    /// The two parts take child places 0 and 1, which puts the caption, the gift and the signed
    /// mark at 2, 3 and 4, one later than in a cell made by Day. Each part is centred a quarter of
    /// the width from the middle, that is, in the centre of its half.
    /// </summary>
    private static GameObject LastDay(Transform parent, Vector2 at, Vector2 size)
    {
        var cell = Cell(parent, 6, at, size);
        var quarter = size.X / 4;
        Part(cell.Transform, "First", -quarter, Icons.Coin);
        Part(cell.Transform, "Second", quarter, Icons.GoldBar);
        Caption(cell.Transform, 6);
        UiFactory.Icon(cell.Transform, "Icon", Icons.Gift, L.DayIcon * 0.8f, Vector2.Zero);
        Mark(cell.Transform, size);
        return cell;
    }

    // One reward of the last day: the holder with its label first, then its picture.
    private static void Part(Transform cell, string name, float x, Sprite icon)
    {
        var holder = UiFactory.Node(cell, name, L.DayCell, new Vector2(x, 0));
        UiFactory.Label(holder.Transform, "Reward", "+0", Sizes.BodyFont, Palette.Text, new Vector2(L.DayCell.X - L.DayTextInset, L.DayRewardHeight), new Vector2(0, L.DayRewardY));
        UiFactory.Icon(holder.Transform, "Icon", icon, L.DayIcon, Vector2.Zero);
    }

    private static GameObject Cell(Transform parent, int index, Vector2 at, Vector2 size)
    {
        return UiFactory.Shape(parent, "Day" + (index + 1).ToString(CultureInfo.InvariantCulture), size, at, Palette.Background, Sizes.TileRadius).GameObject;
    }

    private static void Caption(Transform cell, int index)
    {
        // Passed as a function, so the wording is looked up when the text is asked for, not fixed
        // at build time. Each cell captures its own index: 0 gives day 1.
        var text = UiText.Live(() => string.Format(CultureInfo.InvariantCulture, RewardTexts.Get(RewardTexts.Day), index + 1));
        UiFactory.Label(cell, "Caption", text, Sizes.CaptionFont, Palette.Muted, new Vector2(L.DayCell.X - L.DayTextInset, L.DayLabelHeight), new Vector2(0, L.DayLabelY));
    }

    // The signed mark covers the cell: dimmed, with a tick in the middle.
    private static void Mark(Transform cell, Vector2 size)
    {
        var mark = UiFactory.Shape(cell, "Signed", size, Vector2.Zero, Palette.Backdrop, Sizes.TileRadius).GameObject;
        CheckMark.Build(mark.Transform, "Check", L.Check * 1.4f, Vector2.Zero);
        mark.SetActive(false);
    }
}
