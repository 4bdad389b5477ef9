using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Play;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui;
using L = Zelvo.Game.Rewards.Wheel.WheelLayout;

namespace Zelvo.Game.Rewards.Wheel;

/// <summary>Fills the window <see cref="WindowName.RewardPanel"/>: a popup with the title, the prize picture on a glow, its name and the collect button.</summary>
public static class RewardPanelBuilder
{
    public static RewardPanel Build(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var panel = window.AddComponent<RewardPanel>();
        UiFactory.Backdrop(window.Transform);
        var popup = UiFactory.PopupPanel(window.Transform, "Panel", L.PrizePanel, Vector2.Zero).Transform;
        var width = L.PrizePanel.X - (2 * Sizes.Margin);
        UiFactory.Localized(popup, "Title", RewardTexts.YouWon, RewardTexts.English(RewardTexts.YouWon), Sizes.TitleFont, Palette.Text, new Vector2(width, L.PrizeTitleHeight), new Vector2(0, L.PrizeTitleY));
        var glow = UiFactory.Circle(popup, "Glow", L.PrizeGlow, new Vector2(0, L.PrizePictureY), Palette.BadgeFace);
        glow.GameObject.AddComponent<GuidePulse>();
        var picture = UiFactory.Icon(popup, "Reward", Icons.Gift, L.PrizePlaceholder, new Vector2(0, L.PrizePictureY));
        picture.PreserveAspect = false;
        var name = UiFactory.TextBlock(popup, "Num", "", Sizes.HeadingFont, Palette.Text, new Vector2(width, L.PrizeNameHeight), new Vector2(0, L.PrizeNameY));
        var collect = UiFactory.PillButton(popup, "Button", L.CollectButton, new Vector2(0, L.CollectY), Palette.Success, RewardTexts.Live(RewardTexts.Collect), Sizes.HeadingFont);
        collect.OnClick.AddListener(panel.close);
        // Escape collects, as the popup's one button does: the window's way back to Main would leave the popup on top.
        KeyScope.On(window).Escape = panel.close;

        panel.Reward = picture;
        panel.Num = name;
        panel.ButtonText = collect.Transform.GetChild(0).Find("Label")!.GameObject.GetComponent<Engine.UI.Widgets.Text>();
        return panel;
    }
}
