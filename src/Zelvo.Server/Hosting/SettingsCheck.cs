using System.Text.Json;
using Microsoft.Extensions.Options;
using Zelvo.Server.Economy;
using Zelvo.Server.Facebook;
using Zelvo.Server.Limits;

namespace Zelvo.Server.Hosting;

/// <summary>
/// Binds and checks every setting the server starts with, and gathers a line for each bad one, so that an operator
/// reads all of them at once, before the database is opened or a port is bound.
/// </summary>
public static class SettingsCheck
{
    /// <param name="shippedEconomy">The shipped economy file being read on a worker; read here when not given.</param>
    public static CheckedSettings Run(IConfiguration configuration, Task<EconomyRules>? shippedEconomy = null)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var problems = new List<string>();
        var server = Bind<ServerSettings>(configuration, "Server", problems);
        var zone = TimeZoneInfo.Utc;
        if (server is not null && Check(new ServerSettingsValidator().Validate(null, server), problems))
        {
            ServerSettingsValidator.TryFindZone(server.TimeZone, out zone);
        }

        var protocol = Bind<ProtocolSettings>(configuration, "Protocol", problems);
        if (protocol is not null)
        {
            // Bound from a section that may be absent: the key is then missing, not empty.
            protocol.Key = configuration["Protocol:Key"]!;
            Check(new ProtocolSettingsValidator(SettingsSources.IsServiceInstall(configuration)).Validate(null, protocol), problems);
        }

        var operatorSettings = Bind<OperatorSettings>(configuration, "Operator", problems);
        if (operatorSettings is not null) Check(new OperatorSettingsValidator().Validate(null, operatorSettings), problems);
        var storage = CheckStorage(configuration, problems);
        Bind<AuthSettings>(configuration, "Auth", problems);
        var facebook = Bind<FacebookSettings>(configuration, "Facebook", problems);
        var limits = Bind<LimitSettings>(configuration, "Limits", problems);
        var economy = LoadEconomy(configuration["Economy:File"], shippedEconomy, problems);
        if (problems.Count > 0)
        {
            throw new BadSettingsException(problems);
        }

        return new CheckedSettings(server!, zone, storage!, facebook!, limits!, economy!);
    }

    /// <summary>Only the "Storage" section: what the operator's commands need before they open the database.</summary>
    public static StorageSettings CheckStorage(IConfiguration configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var problems = new List<string>();
        var storage = CheckStorage(configuration, problems);
        return problems.Count > 0 ? throw new BadSettingsException(problems) : storage!;
    }

    private static StorageSettings? CheckStorage(IConfiguration configuration, List<string> problems)
    {
        var storage = Bind<StorageSettings>(configuration, "Storage", problems);
        return storage is not null && Check(new StorageSettingsValidator().Validate(null, storage), problems) ? storage : null;
    }

    private static T? Bind<T>(IConfiguration configuration, string section, List<string> problems)
        where T : class, new()
    {
        try
        {
            return configuration.GetSection(section).Get<T>() ?? new T();
        }
        catch (InvalidOperationException e)
        {
            // The binder's own words name the key, the value and the type it needs.
            problems.Add(e.Message);
            return null;
        }
    }

    private static bool Check(ValidateOptionsResult result, List<string> problems)
    {
        if (!result.Failed) return true;
        problems.AddRange(result.Failures ?? [result.FailureMessage]);
        return false;
    }

    private static EconomyRules? LoadEconomy(string? file, Task<EconomyRules>? shipped, List<string> problems)
    {
        try
        {
            return shipped is null ? EconomyLoader.Load(file) : EconomyLoader.Load(file, shipped.GetAwaiter().GetResult());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            var reason = e switch
            {
                FileNotFoundException or DirectoryNotFoundException => "does not exist",
                UnauthorizedAccessException => "cannot be read by this user",
                JsonException json => $"is not a readable economy file ({json.Message})",
                _ => e.Message,
            };
            problems.Add($"Economy:File \"{file}\" {reason}.");
            return null;
        }
    }
}
