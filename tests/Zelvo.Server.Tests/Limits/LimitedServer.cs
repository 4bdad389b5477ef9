using Microsoft.Data.Sqlite;
using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Limits;

/// <summary>A SQLite test server whose limits are small enough to reach in a test; each test takes addresses of its own.</summary>
public sealed class LimitedServer() : TestServer(new Dictionary<string, string?>
{
    ["Limits:RequestsPerAddress"] = "40",
    ["Limits:RequestsWindowSeconds"] = "600",
    ["Limits:NewPlayersPerAddress"] = "3",
    ["Limits:TicketsPerPlayer"] = "2",
    ["Limits:TicketsPerAddress"] = "4",
    ["Limits:UploadsPerPlayer"] = "2",
    ["Limits:UploadsPerAddress"] = "3",
    ["Limits:OpenTicketsPerPlayer"] = "2",
    ["Limits:UploadStorageBytes"] = "12000",
    ["Server:UploadsPerTicket"] = "10",
})
{
    private int next;

    /// <summary>A client from an address no other test of this server uses.</summary>
    public GameClient NewAddress() => GameClient.From(Server.BaseUrl, Key, "203.0.113." + Interlocked.Increment(ref next));

    public long Count(string table)
    {
        using var connection = new SqliteConnection("Data Source=" + DatabaseFile + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COUNT(*) FROM " + table;
        return (long)command.ExecuteScalar()!;
    }
}
