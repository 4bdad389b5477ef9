namespace Zelvo.Server.Hosting;

/// <summary>
/// Section "Storage": the provider ("sqlite", the default, or "postgres"), the SQLite database file, and the
/// PostgreSQL connection string (from settings or ZELVO_Storage__ConnectionString, never from code).
/// </summary>
public sealed class StorageSettings
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";

    public string Provider { get; set; } = Sqlite;

    public const string DefaultDatabase = "zelvo.db";

    public string Database { get; set; } = DefaultDatabase;

    public string ConnectionString { get; set; } = string.Empty;

    /// <summary>The SQLite file: <see cref="Database"/>, or the default when that is blank.</summary>
    public string DatabaseFile => string.IsNullOrWhiteSpace(Database) ? DefaultDatabase : Database;

    public static StorageSettings From(IConfiguration configuration) => configuration.GetSection("Storage").Get<StorageSettings>() ?? new StorageSettings();
}
