using Microsoft.AspNetCore.RateLimiting;

namespace Zelvo.Server.Limits;

/// <summary>Registers the limits: every request per address in the middleware's global limiter, the endpoints' own per-address policies, the per-player ones as a service.</summary>
public static class RateLimitSetup
{
    public static void Add(IServiceCollection services, LimitSettings settings)
    {
        services.AddSingleton(settings);
        services.AddSingleton<RateLimits>();
        services.AddSingleton<LimitLog>();
        services.AddRateLimiter(options =>
        {
            options.GlobalLimiter = RateLimits.Keyed<HttpContext>(ClientAddress.Key, settings.RequestsPerAddress, settings.RequestsWindowSeconds);
            options.OnRejected = async (context, _) =>
                await LimitAnswer.WriteAsync(context.HttpContext, RateLimits.Requests, RateLimits.RetryAfter(context.Lease, settings.RequestsWindowSeconds)).ConfigureAwait(false);
            options.AddPolicy(RateLimits.TicketsOfAddress, new AddressPolicy(RateLimits.TicketsOfAddress, settings.TicketsPerAddress, settings.TicketsWindowSeconds));
            options.AddPolicy(RateLimits.UploadsOfAddress, new AddressPolicy(RateLimits.UploadsOfAddress, settings.UploadsPerAddress, settings.UploadsWindowSeconds));
        });
    }
}
