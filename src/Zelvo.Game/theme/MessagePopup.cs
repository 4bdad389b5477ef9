/*
 * Builds the popup from top to bottom in the panel's own coordinates, where the centre is zero and
 * y grows upward. Positions follow from the panel's height, the shared margins and fixed gaps, so
 * a change to one part's height must be carried into the sums below it. The backdrop is added to
 * the parent before the panel, so it lies beneath it, and it is not part of the returned record.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>
/// A message popup over a dimmed backdrop: an icon on a tinted disc, a title, a wrapped message, one action
/// pill and a close button in the panel's corner. The caller binds the two buttons.
/// </summary>
public sealed record MessagePopup(GameObject Panel, Text Title, Text Message, Button Action, Button Close)
{
    public const float IconDisc = 200;
    public const float CloseSize = Sizes.CloseButton;
    public static readonly Vector2 ActionSize = new(560, Sizes.PillHeight);

    public static MessagePopup Build(Transform parent, Vector2 size, Sprite icon, Color accent, UiText title, UiText message, UiText action, string actionName = "ActionButton", string closeName = "CloseButton", Color? actionColor = null, Color? actionLabel = null)
    {
        UiFactory.Backdrop(parent);
        var panel = UiFactory.PopupPanel(parent, "Panel", size, Vector2.Zero);
        var top = size.Y / 2;

        var disc = UiFactory.Icon(panel.Transform, "IconDisc", Sprite.Circle(), IconDisc, new Vector2(0, top - Sizes.Margin - (IconDisc / 2)));
        disc.Color = accent.WithAlpha(0.18f);
        // The icon is a child of the disc, so it stays centred on it, at 136 of its 200 units.
        UiFactory.Icon(disc.Transform, "Icon", icon, IconDisc * 0.68f, Vector2.Zero);

        var titleY = top - Sizes.Margin - IconDisc - 64;
        var titleText = UiFactory.Label(panel.Transform, "Title", title, Sizes.HeadingFont, Palette.Text, new Vector2(size.X - (2 * Sizes.Margin), 80), new Vector2(0, titleY));
        // This is positive only when the panel is taller than 280 plus the pill's height and five
        // margins.
        var messageHeight = size.Y - IconDisc - 80 - Sizes.PillHeight - (5 * Sizes.Margin);
        var messageY = ((titleY - 40) + (-top + Sizes.Margin + Sizes.PillHeight + 24)) / 2;
        var messageText = UiFactory.TextBlock(panel.Transform, "Message", message, Sizes.BodyFont, Palette.Muted, new Vector2(size.X - (3 * Sizes.Margin), messageHeight), new Vector2(0, messageY));

        var actionButton = UiFactory.PillButton(panel.Transform, actionName, ActionSize, new Vector2(0, -top + Sizes.Margin + (ActionSize.Y / 2)), actionColor ?? accent, action, Sizes.BodyFont, actionLabel);
        actionButton.GameObject.AddComponent<Ui.KeyTarget>().Role = Ui.KeyRole.Main;
        var close = UiFactory.CloseButton(panel.Transform, size, closeName);
        return new MessagePopup(panel, titleText, messageText, actionButton, close);
    }
}
