using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Zelvo.Server.Limits;

/// <summary>An endpoint's own limit per client address, answered like every other limit.</summary>
public sealed class AddressPolicy(string name, int permits, int windowSeconds) : IRateLimiterPolicy<string>
{
    public string Name { get; } = name;

    public Func<OnRejectedContext, CancellationToken, ValueTask>? OnRejected => async (context, _) =>
        await LimitAnswer.WriteAsync(context.HttpContext, Name, RateLimits.RetryAfter(context.Lease, windowSeconds)).ConfigureAwait(false);

    public RateLimitPartition<string> GetPartition(HttpContext httpContext) =>
        RateLimits.Partition(ClientAddress.Key(httpContext), permits, windowSeconds);
}
