namespace Zelvo.Server.Limits;

/// <summary>
/// Section "Limits": how much one address or one player may ask for in a window, and the upload quotas. A count of
/// 0 switches that limit off. Each instance counts on its own, so N instances behind a balancer allow N times as much.
/// </summary>
public sealed class LimitSettings
{
    /// <summary>Every request from one address.</summary>
    public int RequestsPerAddress { get; set; } = 2000;
    public int RequestsWindowSeconds { get; set; } = 10;

    /// <summary>App starts that make a new player, from one address (a known device signing in is not counted).</summary>
    public int NewPlayersPerAddress { get; set; } = 100;
    public int NewPlayersWindowSeconds { get; set; } = 600;

    /// <summary>Upload tickets (exchange views), per player and per address.</summary>
    public int TicketsPerPlayer { get; set; } = 30;
    public int TicketsPerAddress { get; set; } = 120;
    public int TicketsWindowSeconds { get; set; } = 600;

    /// <summary>Picture uploads, per player and per address. On PostgreSQL the database counts each player's, for all instances together.</summary>
    public int UploadsPerPlayer { get; set; } = 10;
    public int UploadsPerAddress { get; set; } = 30;
    public int UploadsWindowSeconds { get; set; } = 600;

    /// <summary>Upload tickets a player holds at once; a new one retires the oldest beyond this.</summary>
    public int OpenTicketsPerPlayer { get; set; } = 5;

    /// <summary>All uploaded pictures together; an upload past it is refused.</summary>
    public long UploadStorageBytes { get; set; } = 1024L * 1024 * 1024;
}
