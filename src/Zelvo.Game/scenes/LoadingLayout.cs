using System.Numerics;

namespace Zelvo.Game.Scenes;

/// <summary>Sizes and places of the loading scene, in canvas units from the centre: the logo, and the panel under it with the status line, the percentage (number and sign either side of the middle) and the bar.</summary>
public static class LoadingLayout
{
    public static readonly Vector2 PanelSize = new(800, 260);
    public const float BarWidth = 640;
    public const float BarAboveBottom = 40;
    public const float LogoY = 60;
    public const float PanelY = -330;
    public const float StatusHeight = 64;
    public static readonly Vector2 PercentNumber = new(240, 96);
    public const float PercentX = 110;
    public static readonly Vector2 PercentSign = new(120, 96);
    public const float PercentSignX = 70;
}
