namespace Zelvo.Game.Theme;

/// <summary>Layout numbers in canvas units of the 1080 x 1920 reference.</summary>
public static class Sizes
{
    public const float Margin = 48;
    public const float TitleFont = 72;
    public const float HeadingFont = 56;
    public const float BodyFont = 40;
    public const float CaptionFont = 32;
    public const float BadgeFont = 28;
    public const float PanelRadius = 48;
    public const float HeaderHeight = 160;
}
