/*
 * Chooses the game's storage from configuration: a blank provider means SQLite, and an unknown one
 * stops with an exception instead of falling back to a store nobody asked for.
 */
using Zelvo.Server.Hosting;

namespace Zelvo.Server.Storage;

/// <summary>Opens the store the "Storage" settings name, migrated and ready for the first request.</summary>
public static class GameStoreFactory
{
    public static async Task<IGameStore> OpenAsync(IConfiguration configuration, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var settings = StorageSettings.From(configuration);
        // Trimmed here and compared without case below, so " SQLite " is accepted too.
        var provider = string.IsNullOrWhiteSpace(settings.Provider) ? StorageSettings.Sqlite : settings.Provider.Trim();
        if (provider.Equals(StorageSettings.Sqlite, StringComparison.OrdinalIgnoreCase))
        {
            return new SqliteGameStore(settings.DatabaseFile);
        }

        if (provider.Equals(StorageSettings.Postgres, StringComparison.OrdinalIgnoreCase))
        {
            // Checked here so that the error names the setting to fill in.
            if (string.IsNullOrWhiteSpace(settings.ConnectionString))
            {
                throw new InvalidOperationException("Storage:ConnectionString must name the PostgreSQL database when Storage:Provider is \"postgres\".");
            }

            // Returns only after the schema steps are applied; if they fail, the exception reaches
            // the caller.
            return await PostgresGameStore.OpenAsync(settings.ConnectionString, cancellationToken).ConfigureAwait(false);
        }

        throw new InvalidOperationException($"Storage:Provider \"{provider}\" is unknown; use \"sqlite\" or \"postgres\".");
    }
}
