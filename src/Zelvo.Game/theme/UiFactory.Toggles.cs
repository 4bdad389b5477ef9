using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

public static partial class UiFactory
{
    /// <summary>
    /// An on/off switch "name" (a pill track with a white "Knob") with its state word "State" to its left, reading
    /// <paramref name="onText"/> or <paramref name="offText"/>. The whole switch is one button; it starts at <paramref name="isOn"/>.
    /// </summary>
    public static ToggleSwitch Toggle(Transform parent, string name, Vector2 position, bool isOn, UiText? onText = null, UiText? offText = null)
    {
        var size = new Vector2(Sizes.ToggleWidth, Sizes.ToggleHeight);
        var root = Node(parent, name, size, position);
        var track = Rounded(root, Palette.Muted, size.Y / 2);
        var knobSize = size.Y - (2 * Sizes.Step);
        var knob = Circle(root.Transform, "Knob", knobSize, Vector2.Zero, Color.White);
        var state = Label(root.Transform, "State", "", Sizes.CaptionFont, Palette.Muted, new Vector2(120, size.Y), new Vector2(-(size.X / 2) - Sizes.Step - 60, 0), Alignment.MiddleRight);
        var toggle = root.AddComponent<ToggleSwitch>();
        toggle.Track = track;
        toggle.Knob = knob.RectTransform;
        toggle.State = state;
        toggle.Travel = (size.X - size.Y) / 2;
        if (onText is { } on) toggle.OnText = on;
        if (offText is { } off) toggle.OffText = off;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = track;
        button.PressScale = WidgetStyle.PressScale;
        button.OnClick.AddListener(toggle.Flip);
        toggle.SetIsOn(isOn);
        return toggle;
    }
}
