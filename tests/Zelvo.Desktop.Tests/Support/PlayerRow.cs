using Microsoft.Data.Sqlite;

namespace Zelvo.Desktop.Tests.Support;

/// <summary>The one player's figures as the embedded server stored them, read from its database after the game ended.</summary>
internal readonly record struct PlayerRow(int Node, int Lightning, int Coins, int Bars)
{
    public static PlayerRow Read(string database)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var read = connection.CreateCommand();
        read.CommandText = "SELECT game_node, heart_num, coin, balance FROM players";
        using var row = read.ExecuteReader();
        Assert.True(row.Read(), "no player in the database");
        var result = new PlayerRow(row.GetInt32(0), row.GetInt32(1), row.GetInt32(2), row.GetInt32(3));
        Assert.False(row.Read(), "more than one player");
        return result;
    }
}
