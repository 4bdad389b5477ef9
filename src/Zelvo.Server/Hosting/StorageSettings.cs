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

    public string Database { get; set; } = "zelvo.db";

    public string ConnectionString { get; set; } = string.Empty;
}
