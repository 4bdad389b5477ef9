namespace Zelvo.Server.Hosting;

/// <summary>Section "Storage": the SQLite database file.</summary>
public sealed class StorageSettings
{
    public string Database { get; set; } = "zelvo.db";
}
