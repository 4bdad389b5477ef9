using System.Numerics;
using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Ui;

/// <summary>Sizes and colours of the overlay, in canvas units of the 1080 x 1920 reference.</summary>
public static class HintCanvasLayout
{
    public const int SortingOrder = 1000;
    public static readonly Vector2 ToastSize = new(840, 128);
    public const float ToastY = -520;
    public static readonly Vector2 DialogSize = new(880, 520);
    public static readonly Vector2 DialogButtonSize = new(480, 120);
    public const float DialogButtonY = -140;
    public const float MessageY = 80;
    public const float SpinnerSize = 160;
    public const float PlateSize = 260;
    public const float Radius = 48;
    public const float FontSize = 40;
    public static readonly Color Backdrop = new(0, 0, 0, 0.5f);
    public static readonly Color ToastColor = new(0.17f, 0.18f, 0.26f, 0.92f);
    public static readonly Color PanelColor = Color.FromHex("#FFFFFF");
    public static readonly Color TextColor = Color.FromHex("#2B2D42");
    public static readonly Color ButtonColor = Color.FromHex("#4D96FF");
    public static readonly Color Light = Color.White;
}
