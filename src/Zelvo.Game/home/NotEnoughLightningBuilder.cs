/*
 * Adds the NotEnoughLightning behaviour to the window and lays out a MessagePopup under it. The
 * behaviour comes first because the two buttons call its methods: the action button fetches the
 * goods and opens the store, the close button only hides the popup.
 */
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Home;

/// <summary>Fills the window <see cref="WindowName.NotEnoughLightning"/>: the lightning popup with its store and close buttons.</summary>
public static class NotEnoughLightningBuilder
{
    public static NotEnoughLightning Build(GameObject window)
    {
        var popup = window.AddComponent<NotEnoughLightning>();
        var view = MessagePopup.Build(window.Transform, HomeLayout.LightningPopup, Icons.Lightning, Palette.Lightning,
            UiText.Live(() => HomeTexts.NotEnoughLightning), UiText.Live(() => HomeTexts.OutOfLightning), UiText.Live(() => HomeTexts.GetMore), "JumpToShop", "Close", actionLabel: Palette.Text);
        view.Action.OnClick.AddListener(popup.JumpToShop);
        view.Close.OnClick.AddListener(popup.Close);
        return popup;
    }
}
