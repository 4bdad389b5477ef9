using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Play;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.Wheel.WheelLayout;

namespace Zelvo.Game.Rewards.Wheel;

/// <summary>
/// Fills the window <see cref="WindowName.Turntable"/>. Its first child "Content" holds everything (hidden while the
/// prize panel shows): the panel with the title, the close button, the rim with its bulbs, the turning "wheel" with
/// the ten prize sectors 36 degrees apart (sector 1 under the pointer at rest, sector k at -36 (k - 1) degrees), the
/// fixed pointer and hub, and the spin button with the counter.
/// </summary>
public static class TurntableBuilder
{
    public static Turntable Build(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var turntable = window.AddComponent<Turntable>();
        var content = PlayWidgets.Stretched(window.Transform, "Content");
        UiFactory.Backdrop(content.Transform);
        var panel = UiFactory.PopupPanel(content.Transform, "Panel", L.Panel, new Vector2(0, L.PanelY)).Transform;
        var width = L.Panel.X - (2 * Sizes.Margin);
        PlayWidgets.Localized(panel, "Title", RewardTexts.LuckyWheel, RewardTexts.English(RewardTexts.LuckyWheel), Sizes.HeadingFont, Palette.Text, new Vector2(width - 200, 90), new Vector2(0, L.TitleY));
        PlayWidgets.Localized(panel, "Caption", RewardTexts.SpinCaption, RewardTexts.English(RewardTexts.SpinCaption), Sizes.CaptionFont, Palette.Muted, new Vector2(width, 50), new Vector2(0, L.CaptionY));
        var close = UiFactory.RoundIconButton(panel, "CloseButton", MessagePopup.CloseSize, new Vector2((L.Panel.X / 2) - 24 - (MessagePopup.CloseSize / 2), (L.Panel.Y / 2) - 24 - (MessagePopup.CloseSize / 2)), Icons.Close);
        close.OnClick.AddListener(turntable.BackToMain);

        var stage = PlayWidgets.Node(panel, "Stage", new Vector2(0.5f, 0.5f), new Vector2(L.Rim, L.Rim), new Vector2(0, L.WheelY));
        PlayWidgets.Circle(stage.Transform, "Rim", L.Rim, Vector2.Zero, Palette.Gold);
        for (var i = 0; i < L.Bulbs; i++)
        {
            var angle = i * MathF.Tau / L.Bulbs;
            var r = (L.Rim + L.Disc) / 4;
            PlayWidgets.Circle(stage.Transform, "Bulb" + i, L.Bulb, new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r), Palette.Panel);
        }

        var wheel = PlayWidgets.Node(stage.Transform, "wheel", new Vector2(0.5f, 0.5f), new Vector2(L.Disc, L.Disc), Vector2.Zero);
        PlayWidgets.Circle(wheel.Transform, "Disc", L.Disc, Vector2.Zero, Palette.Background);
        var prizes = new GameObject[10];
        for (var k = 1; k <= prizes.Length; k++)
        {
            // The divider between sector k and k + 1, then sector k's picture with its name nearer the hub.
            var divider = PlayWidgets.Shape(wheel.Transform, "Divider" + k, new Vector2(L.Divider, L.Disc / 2), Vector2.Zero, Palette.Gold, 0.5f);
            divider.RectTransform.Pivot = new Vector2(0.5f, 0);
            divider.Transform.LocalRotation = Angles.FromZ(-Turntable.SectorDegrees * (k - 0.5f));

            var degrees = -Turntable.SectorDegrees * (k - 1);
            var radians = (90 + degrees) * MathF.PI / 180;
            var at = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * L.PictureRadius;
            var picture = UiFactory.Icon(wheel.Transform, "Prize" + k, Icons.Gift, L.PrizePlaceholder, at);
            picture.PreserveAspect = false;
            picture.Transform.LocalRotation = Angles.FromZ(degrees);
            var name = UiFactory.TextBlock(picture.Transform, "Name", "", Sizes.BadgeFont, Palette.Text, L.Name, new Vector2(0, -L.NameOffset));
            name.GameObject.AddComponent<UprightLabel>();
            prizes[k - 1] = picture.GameObject;
        }

        // The pointer stands still over sector 1; the hub covers the dividers' meeting point.
        PlayWidgets.Circle(stage.Transform, "Hub", L.Hub, Vector2.Zero, Palette.Gold);
        PlayWidgets.Circle(stage.Transform, "HubCentre", L.HubInner, Vector2.Zero, Palette.Panel);
        var tip = PlayWidgets.Shape(stage.Transform, "PointerTip", new Vector2(L.PinTip, L.PinTip), new Vector2(0, (L.Disc / 2) - (L.PinTip * 0.2f)), Palette.Danger, 0.2f);
        tip.Transform.LocalRotation = Angles.FromZ(45);
        PlayWidgets.Circle(stage.Transform, "Pointer", L.PinHead, new Vector2(0, (L.Rim / 2) - 4), Palette.Danger);
        PlayWidgets.Circle(stage.Transform, "PointerDot", L.PinHead / 3, new Vector2(0, (L.Rim / 2) - 4), Palette.Panel);

        var spin = PlayWidgets.Pill(panel, "StartButton", new Vector2(0.5f, 0.5f), L.SpinButton, new Vector2(0, L.SpinY), Palette.Success, out var face);
        spin.OnClick.AddListener(turntable.StartRotate);
        PlayIcons.Video(face, new Vector2(-(L.SpinButton.X / 2) + 70, 0), L.VideoMark, Color.White);
        PlayWidgets.Localized(face, "Label", RewardTexts.Spin, RewardTexts.English(RewardTexts.Spin), Sizes.HeadingFont, Color.White, new Vector2(220, 80), new Vector2(-20, 0));
        var counter = PlayWidgets.Label(face, "ButtonText", "(0/0)", Sizes.BodyFont, Color.White, new Vector2(170, 70), new Vector2((L.SpinButton.X / 2) - 110, 0));

        turntable.wheel = wheel;
        turntable.StartButton = spin.GameObject;
        turntable.closeButton = close.GameObject;
        turntable.Prizes = prizes;
        turntable.ButtonText = counter;
        return turntable;
    }
}
