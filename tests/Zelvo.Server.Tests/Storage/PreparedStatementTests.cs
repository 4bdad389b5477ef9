/*
 * Checks how PreparedStatement maps values to numbered parameters, using raw SQL on an in-memory
 * database. The connection opens in the constructor and stays open for the whole test, since such
 * a database lives only as long as its connection.
 */
using Microsoft.Data.Sqlite;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Tests.Storage;

/// <summary>SQLite numbers $n parameters in the order they first appear; each binds to its own number all the same.</summary>
public sealed class PreparedStatementTests : IDisposable
{
    private readonly SqliteConnection connection = new("Data Source=:memory:");

    public PreparedStatementTests() => connection.Open();

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// With $1 = 10 and $2 = 3, "$2 - $1" must give 3 - 10 = -7. Binding by order of appearance
    /// would swap the values and give 7.
    /// </summary>
    [Theory]
    [InlineData("SELECT $1 - $2", 7L)]
    [InlineData("SELECT $2 - $1", -7L)]
    [InlineData("SELECT $2 - $1 + $2 - $2", -7L)]
    public void Each_parameter_binds_to_its_own_number_wherever_it_first_appears(string sql, long expected)
    {
        using var statement = new PreparedStatement(connection.Handle!, sql);
        statement.BindAll([10L, 3L]);

        Assert.True(statement.Step());
        Assert.Equal(expected, statement.Int64(0));
    }

    /// <summary>
    /// The first case skips $2, and the other two use parameter forms other than $n.
    /// </summary>
    [Theory]
    [InlineData("SELECT $1, $3")]
    [InlineData("SELECT ?1")]
    [InlineData("SELECT @uid")]
    public void A_statement_whose_parameters_are_not_one_to_n_is_refused_at_the_prepare(string sql)
    {
        var refused = Assert.Throws<ArgumentException>(() => new PreparedStatement(connection.Handle!, sql));
        Assert.Contains(sql, refused.Message, StringComparison.Ordinal);
    }
}
