using System.Numerics;

namespace Zelvo.Game.Ui;

/// <summary>Where the overlay's toast, retry dialog and spinner sit, in canvas units of the 1080 x 1920 reference.</summary>
public static class HintCanvasLayout
{
    public const int SortingOrder = 1000;
    public static readonly Vector2 ToastSize = new(840, 96);
    /// <summary>The toast's centre above the canvas's lower edge: below the home tiles and every popup (the tallest ends 140 above it).</summary>
    public const float ToastAboveBottom = 64;
    public static readonly Vector2 DialogSize = new(880, 520);
    public static readonly Vector2 DialogButtonSize = new(480, 120);
    public const float DialogButtonY = -140;
    public const float MessageY = 80;
    public const float SpinnerSize = 160;
    public const float SpinnerThickness = 0.18f;
    public const float PlateSize = 260;
    public const float SpinnerDot = 36;
    public const float SpinnerDotDrop = 14;
    public const float MessageHeight = 200;
}
