using Microsoft.Data.Sqlite;
using Npgsql;
using Zelvo.Server.Tests.Support;

namespace Zelvo.Server.Tests.Limits;

/// <summary>A test server with the given limits, whose clients each come from an address of their own.</summary>
public abstract class AddressedServer(Dictionary<string, string?> settings, Action<Economy.EconomyRules>? tuneEconomy = null, StoreKind store = StoreKind.Sqlite)
    : TestServer(settings, tuneEconomy, store)
{
    private int next;

    /// <summary>A client from an address no other test of this server uses.</summary>
    public GameClient NewAddress() => GameClient.From(Server.BaseUrl, Key, "203.0.113." + Interlocked.Increment(ref next));

    public long Count(string table) => Scalar("SELECT COUNT(*) FROM " + table);

    /// <summary>One number read straight from the store's database.</summary>
    public long Scalar(string sql)
    {
        if (Store == StoreKind.Postgres)
        {
            using var pg = new NpgsqlConnection(Settings["Storage:ConnectionString"]);
            pg.Open();
            using var query = new NpgsqlCommand(sql, pg);
            return Convert.ToInt64(query.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }

        using var connection = new SqliteConnection("Data Source=" + DatabaseFile + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
