using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    private const float TitleOverNoteY = 24;

    /// <summary>
    /// A list row "name" of <paramref name="size"/>: a light rounded plate with an "Icon" on a white disc at the left,
    /// a "Title" over a muted "Note", and at the right a small pill "Button" with <paramref name="action"/> when given.
    /// Pass a null icon for a row without one (the title moves left). While the note is hidden or empty the title
    /// stands on the row's middle. A short action can take a narrower pill (<paramref name="actionWidth"/>) to leave the texts more room.
    /// </summary>
    public static ListRowParts ListRow(Transform parent, string name, Vector2 size, Vector2 position, Sprite? icon, UiText title, UiText note, UiText? action = null, Color? actionColor = null, float? actionWidth = null)
    {
        var row = Panel(parent, name, size, position, Palette.Background, Sizes.TileRadius);
        var inner = size.Y - (2 * Sizes.Gap);
        var left = -size.X / 2;
        var disc = Circle(row.Transform, "IconDisc", inner, new Vector2(left + Sizes.Gap + (inner / 2), 0), Palette.Panel);
        disc.GameObject.SetActive(icon is not null);
        var iconImage = Icon(disc.Transform, "Icon", icon ?? Sprite.Circle(), inner * 0.7f, Vector2.Zero);
        var textLeft = icon is null ? left + Sizes.Margin : left + Sizes.Gap + inner + Sizes.Gap;
        var buttonWidth = action is null ? 0 : actionWidth ?? MathF.Min(260, size.X * 0.3f);
        var textRight = (size.X / 2) - Sizes.Gap - buttonWidth - (action is null ? Sizes.Gap : Sizes.Gap);
        var textWidth = textRight - textLeft;
        var textX = textLeft + (textWidth / 2);
        var titleText = Label(row.Transform, "Title", title, Sizes.BodyFont, Palette.Text, new Vector2(textWidth, 56), new Vector2(textX, TitleOverNoteY), Alignment.MiddleLeft);
        var noteText = Label(row.Transform, "Note", note, Sizes.BadgeFont, Palette.Muted, new Vector2(textWidth, 44), new Vector2(textX, -30), Alignment.MiddleLeft);
        var placer = row.AddComponent<RowTitlePlacer>();
        (placer.Title, placer.Note, placer.TitleY) = (titleText, noteText, TitleOverNoteY);
        Button? button = null;
        if (action is { } caption)
        {
            var buttonSize = new Vector2(buttonWidth, MathF.Min(96, size.Y - (2 * Sizes.Gap)));
            button = PillButton(row.Transform, "Button", buttonSize, new Vector2((size.X / 2) - Sizes.Gap - (buttonWidth / 2), 0), actionColor ?? Palette.Success, caption, Sizes.CaptionFont);
        }
        return new ListRowParts(row, iconImage, titleText, noteText, button);
    }
}
