using System.Threading.RateLimiting;

namespace Zelvo.Server.Limits;

/// <summary>
/// The fixed-window limiters of <see cref="LimitSettings"/>. Those keyed by address alone run in the rate-limiting
/// middleware (<see cref="RateLimitSetup"/>); those that need the player, or need to know that an app start makes a new
/// player, are asked here from inside the request, which then throws <see cref="LimitedException"/>.
/// </summary>
public sealed class RateLimits : IDisposable
{
    public const string NewPlayers = "new-players";
    public const string Requests = "requests";
    public const string TicketsOfPlayer = "tickets-per-player";
    public const string TicketsOfAddress = "tickets-per-address";
    public const string UploadsOfPlayer = "uploads-per-player";
    public const string UploadsOfAddress = "uploads-per-address";

    private readonly RefundableWindows newPlayers;
    private readonly PartitionedRateLimiter<string> ticketsOfPlayer;
    private readonly PartitionedRateLimiter<string> uploadsOfPlayer;

    public RateLimits(LimitSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Settings = settings;
        newPlayers = new RefundableWindows(settings.NewPlayersPerAddress, settings.NewPlayersWindowSeconds);
        ticketsOfPlayer = Keyed(settings.TicketsPerPlayer, settings.TicketsWindowSeconds);
        uploadsOfPlayer = Keyed(settings.UploadsPerPlayer, settings.UploadsWindowSeconds);
    }

    public LimitSettings Settings { get; }

    /// <summary>Counts a new player made from <paramref name="address"/>; throws when the address is past its limit.</summary>
    public void CountNewPlayer(string address)
    {
        if (TryTakeNewPlayer(address, out var retryAfter) is null)
        {
            throw new LimitedException(NewPlayers, retryAfter);
        }
    }

    /// <summary>
    /// A new player's permit of <paramref name="address"/>, taken before it is known whether the start makes a player:
    /// handed back (<see cref="RefundableWindows.Permit.Return"/>) when the device was known; null when the address is
    /// past its limit, with how long until it may make one again.
    /// </summary>
    public RefundableWindows.Permit? TryTakeNewPlayer(string address, out TimeSpan retryAfter) => newPlayers.TryTake(address, out retryAfter);

    public void CountTicket(long uid) => Take(ticketsOfPlayer, Uid(uid), TicketsOfPlayer, Settings.TicketsWindowSeconds);

    public void CountUpload(long uid) => Take(uploadsOfPlayer, Uid(uid), UploadsOfPlayer, Settings.UploadsWindowSeconds);

    /// <summary>A fixed-window limiter per key, or none when <paramref name="permits"/> is 0 or less.</summary>
    public static PartitionedRateLimiter<TResource> Keyed<TResource>(Func<TResource, string> key, int permits, int windowSeconds) =>
        PartitionedRateLimiter.Create<TResource, string>(resource => Partition(key(resource), permits, windowSeconds));

    /// <summary>The partition of one key: a fixed window of <paramref name="permits"/>, or no limit at all.</summary>
    public static RateLimitPartition<string> Partition(string key, int permits, int windowSeconds) =>
        permits <= 0
            ? RateLimitPartition.GetNoLimiter(key)
            : RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
            {
                PermitLimit = permits,
                Window = TimeSpan.FromSeconds(Math.Max(1, windowSeconds)),
                QueueLimit = 0,
            });

    /// <summary>How long a refused request should wait: the lease's own figure, else the whole window.</summary>
    public static TimeSpan RetryAfter(RateLimitLease lease, int windowSeconds)
    {
        ArgumentNullException.ThrowIfNull(lease);
        return lease.TryGetMetadata(MetadataName.RetryAfter, out var wait) && wait > TimeSpan.Zero ? wait : TimeSpan.FromSeconds(Math.Max(1, windowSeconds));
    }

    public void Dispose()
    {
        ticketsOfPlayer.Dispose();
        uploadsOfPlayer.Dispose();
    }

    private static PartitionedRateLimiter<string> Keyed(int permits, int windowSeconds) => Keyed<string>(static k => k, permits, windowSeconds);

    private static string Uid(long uid) => uid.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void Take(PartitionedRateLimiter<string> limiter, string key, string limit, int windowSeconds)
    {
        using var lease = limiter.AttemptAcquire(key);
        if (!lease.IsAcquired)
        {
            throw new LimitedException(limit, RetryAfter(lease, windowSeconds));
        }
    }
}
