using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>
/// An on/off switch that shows its state: a green track with the knob on the right and "On", or a grey track with
/// the knob on the left and "Off". A press flips it and raises <see cref="OnChanged"/>; <see cref="SetIsOn"/> only shows.
/// </summary>
public sealed class ToggleSwitch : Behaviour
{
    public Image? Track;
    public RectTransform? Knob;
    public Text? State;
    public UiText OnText = "On";
    public UiText OffText = "Off";
    public float Travel;

    public bool IsOn { get; private set; }

    /// <summary>Called with the new state after a press.</summary>
    public UiEvent<bool> OnChanged { get; } = new();

    /// <summary>Shows a state without raising <see cref="OnChanged"/>.</summary>
    public void SetIsOn(bool on)
    {
        IsOn = on;
        if (Track is not null) Track.Color = on ? Palette.Success : Palette.Muted;
        if (Knob is not null) Knob.AnchoredPosition = new Vector2(on ? Travel : -Travel, Knob.AnchoredPosition.Y);
        if (State is not null)
        {
            UiFactory.SetText(State, on ? OnText : OffText);
            State.Color = on ? Palette.SuccessText : Palette.Muted;
        }
    }

    public void Flip()
    {
        SetIsOn(!IsOn);
        OnChanged.Invoke(IsOn);
    }
}
