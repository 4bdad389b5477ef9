using Microsoft.Extensions.Options;
using Npgsql;

namespace Zelvo.Server.Hosting;

/// <summary>
/// The store's settings, checked before any database is opened. The connection string holds a password, so a
/// refusal names what is wrong with it and never its text.
/// </summary>
public sealed class StorageSettingsValidator : IValidateOptions<StorageSettings>
{
    public ValidateOptionsResult Validate(string? name, StorageSettings options)
    {
        ArgumentNullException.ThrowIfNull(options);
        var provider = string.IsNullOrWhiteSpace(options.Provider) ? StorageSettings.Sqlite : options.Provider.Trim();
        if (provider.Equals(StorageSettings.Sqlite, StringComparison.OrdinalIgnoreCase))
        {
            return ValidateOptionsResult.Success;
        }

        if (!provider.Equals(StorageSettings.Postgres, StringComparison.OrdinalIgnoreCase))
        {
            return ValidateOptionsResult.Fail($"Storage:Provider \"{options.Provider}\" is unknown; use \"sqlite\" or \"postgres\".");
        }

        if (string.IsNullOrWhiteSpace(options.ConnectionString))
        {
            return ValidateOptionsResult.Fail("Storage:ConnectionString is empty; with Storage:Provider \"postgres\" it must name the database (Host=...;Database=...).");
        }

        return ValidatePostgres(options.ConnectionString);
    }

    // Apart, so that a SQLite server never loads the PostgreSQL driver.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static ValidateOptionsResult ValidatePostgres(string connectionString)
    {
        NpgsqlConnectionStringBuilder parsed;
        try
        {
            parsed = new NpgsqlConnectionStringBuilder(connectionString);
        }
        catch (Exception e) when (e is ArgumentException or FormatException or InvalidCastException)
        {
            return ValidateOptionsResult.Fail($"Storage:ConnectionString is not a PostgreSQL connection string ({e.Message}); its text is not shown, as it may hold a password.");
        }

        if (string.IsNullOrWhiteSpace(parsed.Host))
        {
            return ValidateOptionsResult.Fail("Storage:ConnectionString names no Host; in an env file, quote the whole value ('Host=...;Database=...'), or a shell cuts it at the first \";\".");
        }

        return ValidateOptionsResult.Success;
    }
}
