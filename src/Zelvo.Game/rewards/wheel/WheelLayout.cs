using System.Numerics;

namespace Zelvo.Game.Rewards.Wheel;

/// <summary>Sizes and places of the wheel window and the prize panel, in canvas units.</summary>
internal static class WheelLayout
{
    // Up to the header: the wheel button's face hides while this window is open.
    public static readonly Vector2 Panel = new(980, 1560);
    public const float PanelY = -40;

    public const float WheelY = 90;
    public const float Rim = 920;
    public const float Disc = 860;
    public const float PictureRadius = 225;
    public const float NameOffset = 135;
    public static readonly Vector2 Name = new(140, 72);
    public const float PrizePlaceholder = 110;
    public const float Divider = 6;
    public const int Bulbs = 20;
    public const float Bulb = 22;
    public const float Hub = 170;
    public const float HubInner = 110;
    public const float PinHead = 76;
    public const float PinTip = 60;

    /// <summary>How far the pointer's head stands inside the rim's top edge.</summary>
    public const float PinInset = 4;

    public const float SpinY = -520;
    public static readonly Vector2 SpinButton = new(600, 136);
    public const float VideoMark = 56;
    public const float SpinVideoX = 70;
    public static readonly Vector2 SpinLabel = new(220, 80);
    public const float SpinLabelX = -20;
    public static readonly Vector2 SpinCounter = new(170, 70);
    public const float SpinCounterInset = 110;
    public const float CaptionHeight = 50;
    public const float PrizeTitleHeight = 100;
    public const float PrizeNameHeight = 90;

    public static readonly Vector2 PrizePanel = new(840, 980);
    public const float PrizeTitleY = 360;
    public const float PrizePictureY = 60;
    public const float PrizeGlow = 440;
    public const float PrizeNameY = -220;
    public const float CollectY = -370;
    public static readonly Vector2 CollectButton = new(520, 124);
}
