using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Cashout.CashoutLayout;

namespace Zelvo.Game.Cashout;

/// <summary>
/// The frame of a full-screen page of these windows: an opaque background that takes the pointer (the windows
/// below stay open), the back button and the title under the currency header.
/// </summary>
public static class CashoutPage
{
    public static Transform Build(GameObject window, UiText title, Action back)
    {
        ArgumentNullException.ThrowIfNull(window);
        var background = UiFactory.Stretched(window.Transform, "Background");
        UiFactory.Rounded(background, Palette.Background, 0);
        var backButton = UiFactory.PillButton(window.Transform, "BackButton", L.BackButton, new Vector2(L.BackX, L.TopBarY), Palette.Panel, CashoutTexts.Live(CashoutTexts.Back), Sizes.CaptionFont, Palette.Text);
        backButton.OnClick.AddListener(back);
        UiFactory.Label(window.Transform, "Title", title, Sizes.HeadingFont, Palette.Text, new Vector2(L.ContentWidth - (2 * L.BackButton.X) - Sizes.Margin, Sizes.CloseButton), new Vector2(0, L.TopBarY));
        return window.Transform;
    }

    /// <summary>A figure of a card: a muted caption over a large number.</summary>
    public static Text Figure(Transform card, string name, UiText caption, Vector2 position, float width)
    {
        UiFactory.Label(card, name + "Caption", caption, Sizes.CaptionFont, Palette.Muted, new Vector2(width, L.FigureCaptionHeight), position + new Vector2(0, L.FigureCaptionY));
        return UiFactory.Label(card, name, "0", L.FigureNumberFont, Palette.Text, new Vector2(width, L.FigureNumberHeight), position - new Vector2(0, L.FigureNumberDrop));
    }

    /// <summary>A wrapping notice for an empty list, hidden until the list is empty.</summary>
    public static GameObject Notice(Transform parent, UiText text, float y)
    {
        var notice = UiFactory.TextBlock(parent, "NoData", text, Sizes.BodyFont, Palette.Muted, new Vector2(L.ContentWidth - (2 * Sizes.Margin), L.EmptyNoticeHeight), new Vector2(0, y));
        notice.GameObject.SetActive(false);
        return notice.GameObject;
    }

    /// <summary>A list row standing on the page's background: a white plate, its icon on a light disc.</summary>
    public static ListRowParts OnPage(ListRowParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        parts.Row.GetComponent<Image>()!.Color = Palette.Panel;
        if (parts.Row.Transform.Find("IconDisc")?.GameObject.GetComponent<Image>() is { } disc) disc.Color = Palette.Background;
        return parts;
    }

    /// <summary>A text field standing on the page's background: a white box.</summary>
    public static InputField OnPage(InputField field)
    {
        ArgumentNullException.ThrowIfNull(field);
        if (field.TargetGraphic is { } box) box.Color = Palette.Panel;
        return field;
    }

    /// <summary>A label aligned to the left edge of the content column.</summary>
    public static Text Heading(Transform parent, string name, UiText text, float y) =>
        UiFactory.Label(parent, name, text, Sizes.BodyFont, Palette.Text, new Vector2(L.ContentWidth, L.HeadingHeight), new Vector2(0, y), Alignment.MiddleLeft);
}
