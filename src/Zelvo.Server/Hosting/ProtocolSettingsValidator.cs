using System.Text;
using Microsoft.Extensions.Options;

namespace Zelvo.Server.Hosting;

/// <summary>
/// The cipher key: present, 16 bytes, and on a service install (one run from an operator's settings file) not the
/// key shipped in the server's own settings file, which anyone can read. The key itself is never written out.
/// </summary>
public sealed class ProtocolSettingsValidator(bool serviceInstall) : IValidateOptions<ProtocolSettings>
{
    /// <summary>The key in the shipped zelvo-server.appsettings.json and the game's appsettings.json.</summary>
    public const string ShippedKey = "Zelvo-Wire-Key01";

    private const string Fix = "set ZELVO_Protocol__Key to the 16-character key the game is built with.";

    public ValidateOptionsResult Validate(string? name, ProtocolSettings options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var key = options.Key;
        if (key is null)
        {
            return ValidateOptionsResult.Fail("Protocol:Key is missing; " + Fix);
        }

        if (key.Length == 0)
        {
            return ValidateOptionsResult.Fail("Protocol:Key is empty; " + Fix);
        }

        var bytes = Encoding.UTF8.GetByteCount(key);
        if (bytes != 16)
        {
            return ValidateOptionsResult.Fail($"Protocol:Key is {bytes} bytes of UTF-8 text, not 16; " + Fix);
        }

        if (serviceInstall && key == ShippedKey)
        {
            return ValidateOptionsResult.Fail("Protocol:Key is the shipped public key, which a service install must not use; " + Fix);
        }

        return ValidateOptionsResult.Success;
    }
}
