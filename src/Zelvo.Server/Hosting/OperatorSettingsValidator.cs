using System.Globalization;
using Microsoft.Extensions.Options;

namespace Zelvo.Server.Hosting;

/// <summary>The operator switches, checked at start and again on every reload of the settings file.</summary>
public sealed class OperatorSettingsValidator : IValidateOptions<OperatorSettings>
{
    public ValidateOptionsResult Validate(string? name, OperatorSettings options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var minimum = options.MinimumAppVersion.Trim();
        if (minimum.Length > 0 && !IsDottedVersion(minimum))
        {
            return ValidateOptionsResult.Fail(
                $"Operator:MinimumAppVersion \"{options.MinimumAppVersion}\" is not a version of two to four dotted numbers, such as \"1.3\" or \"1.3.0\".");
        }

        return ValidateOptionsResult.Success;
    }

    /// <summary>What app start compares against: numbers only, so that "1.3-beta" is refused rather than ignored.</summary>
    public static bool IsDottedVersion(string text)
    {
        var parts = text.Split('.');
        return parts.Length is >= 2 and <= 4
            && parts.All(p => p.Length > 0 && p.All(char.IsAsciiDigit) && int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _));
    }
}
