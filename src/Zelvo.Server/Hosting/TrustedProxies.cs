using System.Net;
using Microsoft.AspNetCore.HttpOverrides;

namespace Zelvo.Server.Hosting;

/// <summary>Which peers' X-Forwarded-* headers are believed: loopback, and the balancers "Server:TrustedProxies" names.</summary>
public static class TrustedProxies
{
    public static void Configure(ForwardedHeadersOptions options, string setting)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto | ForwardedHeaders.XForwardedHost;
        // One balancer in front: only the address it added is taken, never ones a client wrote before it.
        options.ForwardLimit = 1;
        foreach (var entry in (setting ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (entry.Contains('/', StringComparison.Ordinal) && System.Net.IPNetwork.TryParse(entry, out var network))
            {
                options.KnownIPNetworks.Add(network);
            }
            else if (IPAddress.TryParse(entry, out var address))
            {
                options.KnownProxies.Add(address);
            }
            else
            {
                throw new InvalidOperationException($"Server:TrustedProxies: \"{entry}\" is not an address or a network (\"10.0.0.0/8\").");
            }
        }
    }
}
