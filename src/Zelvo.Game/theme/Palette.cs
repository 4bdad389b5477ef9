using Zelvo.Engine.Rendering;

namespace Zelvo.Game.Theme;

/// <summary>The colours of the "Paper" mode and the shared accents.</summary>
public static class Palette
{
    public static readonly Color Background = Color.FromHex("#F4EFE6");
    public static readonly Color Panel = Color.FromHex("#FFFFFF");
    public static readonly Color Text = Color.FromHex("#2B2D42");
    public static readonly Color Muted = Color.FromHex("#8D99AE");
    public static readonly Color Gold = Color.FromHex("#FFD93D");
    public static readonly Color Lightning = Color.FromHex("#FFB703");
    public static readonly Color Success = Color.FromHex("#6BCB77");
    public static readonly Color Danger = Color.FromHex("#E63946");
}
