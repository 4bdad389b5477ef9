using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Options;
using Zelvo.Server.Logging;

namespace Zelvo.Server.Hosting;

/// <summary>The "Server" section: the day's time zone, the request log and the trusted balancers.</summary>
public sealed class ServerSettingsValidator : IValidateOptions<ServerSettings>
{
    public ValidateOptionsResult Validate(string? name, ServerSettings options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var failures = new List<string>();
        if (!TryFindZone(options.TimeZone, out _))
        {
            failures.Add($"Server:TimeZone \"{options.TimeZone}\" is not a time zone this machine knows; use an IANA name such as \"Europe/Berlin\", or \"UTC\".");
        }

        Try(() => RequestLog.Parse(options.RequestLog), failures);
        Try(() => TrustedProxies.Configure(new ForwardedHeadersOptions(), options.TrustedProxies), failures);
        return failures.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(failures);
    }

    private static void Try(Action check, List<string> failures)
    {
        try
        {
            check();
        }
        catch (InvalidOperationException e)
        {
            failures.Add(e.Message);
        }
    }

    public static bool TryFindZone(string id, out TimeZoneInfo zone)
    {
        if (string.IsNullOrWhiteSpace(id) || id.Trim().Equals("UTC", StringComparison.OrdinalIgnoreCase))
        {
            zone = TimeZoneInfo.Utc;
            return true;
        }

        return TimeZoneInfo.TryFindSystemTimeZoneById(id.Trim(), out zone!);
    }
}
