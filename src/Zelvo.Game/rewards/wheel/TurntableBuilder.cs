using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Theme;
using L = Zelvo.Game.Rewards.Wheel.WheelLayout;

namespace Zelvo.Game.Rewards.Wheel;

/// <summary>
/// Fills the window <see cref="WindowName.Turntable"/>. Its first child "Content" holds everything (hidden while the
/// prize panel shows): the popup with the title and the close button, the rim with its bulbs, the turning "wheel"
/// with the ten prize sectors 36 degrees apart (sector 1 under the pointer at rest, sector k at -36 (k - 1) degrees),
/// the fixed pointer and hub, and the spin button with the counter.
/// </summary>
public static class TurntableBuilder
{
    public static Turntable Build(GameObject window)
    {
        ArgumentNullException.ThrowIfNull(window);
        var turntable = window.AddComponent<Turntable>();
        var content = UiFactory.Stretched(window.Transform, "Content");
        var popup = UiFactory.Popup(content.Transform, L.Panel, RewardTexts.Live(RewardTexts.LuckyWheel), new Vector2(0, L.PanelY));
        var panel = popup.Panel.Transform;
        popup.Close.OnClick.AddListener(turntable.BackToMain);
        UiFactory.Localized(panel, "Caption", RewardTexts.SpinCaption, RewardTexts.English(RewardTexts.SpinCaption), Sizes.CaptionFont, Palette.Muted, new Vector2(L.Panel.X - (2 * Sizes.Margin), L.CaptionHeight), new Vector2(0, popup.ContentTop - (L.CaptionHeight / 2)));

        var stage = UiFactory.Node(panel, "Stage", new Vector2(L.Rim, L.Rim), new Vector2(0, L.WheelY));
        UiFactory.Circle(stage.Transform, "Rim", L.Rim, Vector2.Zero, Palette.Gold);
        for (var i = 0; i < L.Bulbs; i++)
        {
            var angle = i * MathF.Tau / L.Bulbs;
            var r = (L.Rim + L.Disc) / 4;
            UiFactory.Circle(stage.Transform, "Bulb" + i, L.Bulb, new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r), Palette.Panel);
        }

        var wheel = UiFactory.Node(stage.Transform, "wheel", new Vector2(L.Disc, L.Disc), Vector2.Zero);
        UiFactory.Circle(wheel.Transform, "Disc", L.Disc, Vector2.Zero, Palette.Background);
        var prizes = new GameObject[10];
        for (var k = 1; k <= prizes.Length; k++)
        {
            // The divider between sector k and k + 1, then sector k's picture with its name nearer the rim.
            var divider = UiFactory.Shape(wheel.Transform, "Divider" + k, new Vector2(L.Divider, L.Disc / 2), Vector2.Zero, Palette.Gold, L.Divider / 2);
            divider.RectTransform.Pivot = new Vector2(0.5f, 0);
            divider.Transform.LocalRotation = Angles.FromZ(-Turntable.SectorDegrees * (k - 0.5f));

            var degrees = -Turntable.SectorDegrees * (k - 1);
            var radians = (90 + degrees) * MathF.PI / 180;
            var at = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * L.PictureRadius;
            var picture = UiFactory.Icon(wheel.Transform, "Prize" + k, Icons.Gift, L.PrizePlaceholder, at);
            picture.PreserveAspect = false;
            picture.Transform.LocalRotation = Angles.FromZ(degrees);
            var name = UiFactory.TextBlock(picture.Transform, "Name", "", Sizes.BadgeFont, Palette.Text, L.Name, new Vector2(0, L.NameOffset));
            name.GameObject.AddComponent<UprightLabel>();
            prizes[k - 1] = picture.GameObject;
        }

        // The pointer stands still over sector 1; the hub covers the dividers' meeting point.
        UiFactory.Circle(stage.Transform, "Hub", L.Hub, Vector2.Zero, Palette.Gold);
        UiFactory.Circle(stage.Transform, "HubCentre", L.HubInner, Vector2.Zero, Palette.Panel);
        var tip = UiFactory.Shape(stage.Transform, "PointerTip", new Vector2(L.PinTip, L.PinTip), new Vector2(0, (L.Disc / 2) - (L.PinTip * 0.2f)), Palette.Danger, Sizes.Step);
        tip.Transform.LocalRotation = Angles.FromZ(45);
        UiFactory.Circle(stage.Transform, "Pointer", L.PinHead, new Vector2(0, (L.Rim / 2) - L.PinInset), Palette.Danger);
        UiFactory.Circle(stage.Transform, "PointerDot", L.PinHead / 3, new Vector2(0, (L.Rim / 2) - L.PinInset), Palette.Panel);

        var spin = UiFactory.Pill(panel, "StartButton", L.SpinButton, new Vector2(0, L.SpinY), Palette.Success, out var face);
        spin.OnClick.AddListener(turntable.StartRotate);
        PlayIcons.Video(face, new Vector2(-(L.SpinButton.X / 2) + L.SpinVideoX, 0), L.VideoMark, Palette.Panel);
        UiFactory.Label(face, "Label", RewardTexts.Live(RewardTexts.Spin), Sizes.HeadingFont, Palette.Panel, L.SpinLabel, new Vector2(L.SpinLabelX, 0));
        var counter = UiFactory.Label(face, "ButtonText", "(0/0)", Sizes.BodyFont, Palette.Panel, L.SpinCounter, new Vector2((L.SpinButton.X / 2) - L.SpinCounterInset, 0));

        turntable.wheel = wheel;
        turntable.StartButton = spin.GameObject;
        turntable.closeButton = popup.Close.GameObject;
        turntable.Prizes = prizes;
        turntable.ButtonText = counter;
        return turntable;
    }
}
