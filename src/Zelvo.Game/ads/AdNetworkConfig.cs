namespace Zelvo.Game.Ads;

/// <summary>How a simulated network behaves: the share of loads that fill, how long a load takes, how long its video runs, how late it reports a close.</summary>
public class AdNetworkConfig
{
    /// <summary>Share of load requests that get an ad, 0 to 1.</summary>
    public double FillRate { get; set; } = 0.85;

    /// <summary>Seconds from a load request to its answer; 0 answers on the next frame.</summary>
    public float LoadDelay { get; set; } = 1.5f;

    /// <summary>Seconds a rewarded video runs before it has earned its reward.</summary>
    public float VideoLength { get; set; } = 15f;

    /// <summary>
    /// Seconds from the player closing a video to the network's closed event. Real networks report it late at times,
    /// with the game in sight and playable meanwhile; 0 reports it on the next frame.
    /// </summary>
    public float CloseDelay { get; set; }
}
