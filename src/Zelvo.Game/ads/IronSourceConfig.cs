namespace Zelvo.Game.Ads;

public sealed class IronSourceConfig : AdNetworkConfig
{
    /// <summary>The app key, 8 hexadecimal characters.</summary>
    public string AppKey { get; set; } = "1c9e5a7d";
}
