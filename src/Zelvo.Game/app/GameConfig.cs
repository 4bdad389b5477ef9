namespace Zelvo.Game.App;

/// <summary>Build settings of the game, bound from configuration by the executable.</summary>
public sealed class GameConfig
{
    public const int DefaultFrameRate = 60;

    /// <summary>Frames per second the game scene runs at; 0 or below runs as fast as the backend allows.</summary>
    public int FrameRate { get; set; } = DefaultFrameRate;

    /// <summary>Base address of the game server, without a trailing slash; null until the executable sets it.</summary>
    public string? ServerUrl { get; set; }

    /// <summary>
    /// Who the server is, for the player record kept between runs: an embedded server takes a new port every run, so
    /// the executable names it by its database; null means the server's address.
    /// </summary>
    public string? ServerIdentity { get; set; }

    /// <summary>The 16-character payload cipher key, shared with the server.</summary>
    public string ProtocolKey { get; set; } = "";

    /// <summary>The application number sent with every request.</summary>
    public string AppNumber { get; set; } = "4";

    public string AppVersion { get; set; } = "1.0.0";

    /// <summary>Height of the screen notch in pixels (0 on the desktop unless configured).</summary>
    public int NotchHeight { get; set; }

    /// <summary>The analytics service's app key (24 hexadecimal characters).</summary>
    public string AnalyticsKey { get; set; } = "";

    /// <summary>The channel name reported to the analytics service.</summary>
    public string AnalyticsChannel { get; set; } = "desktop";

    /// <summary>Level-editor board size ("5x7"), or null for the normal game.</summary>
    public string? LevelEditor { get; set; }

    /// <summary>Ad network ids and the desktop simulation's fill rate, load delay and video length.</summary>
    public Ads.AdsConfig Ads { get; set; } = new();

    /// <summary>Plays this level at once instead of the server's current level (for recording and checks).</summary>
    public int? Level { get; set; }
}
