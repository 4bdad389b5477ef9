namespace Zelvo.Game.Ads;

/// <summary>An ad request without targeting, built once and reused for every load.</summary>
public sealed class AdRequest
{
    public static AdRequest Build() => new();
}
