/*
 * Builds the command for each level function and turns its one answer row into an outcome; values
 * and columns match by position alone, so the SQL, the argument list and the reader must change
 * together with the function's signature.
 */
using Npgsql;

namespace Zelvo.Server.Storage;

/// <summary>The statements that call the level functions, and how their rows read.</summary>
internal static class PostgresLevelCalls
{
    /// <summary>
    /// Status is column 0, so the player's columns start at 1, where ReadStart begins.
    /// </summary>
    public static readonly string StartSql =
        "SELECT r.status, " + StoreSql.PlayerColumnsOf("(r.player).") +
        " FROM zelvo_level_start($1, $2, $3, $4, $5, $6, $7, $8, $9, $10) r";

    public const string EndSql = "SELECT status, stored FROM zelvo_level_end($1, $2, $3, $4, $5, $6, $7, $8, $9, $10, $11, $12, $13)";

    public static NpgsqlCommand Start(NpgsqlConnection connection, LevelStart s) => Command(connection, StartSql,
        s.Token.TokenHash, s.Token.Uid, s.Level, s.Token.Now, s.Token.IdleSeconds, s.Token.TouchSeconds, s.MaxLevel, s.Container, s.RecoverSeconds, s.Cost);

    /// <summary>
    /// Neighbouring integers such as level and coins would swap without a type error, so keep the
    /// order of zelvo_level_end's parameters.
    /// </summary>
    public static NpgsqlCommand End(NpgsqlConnection connection, LevelEnd e) => Command(connection, EndSql,
        e.Token.TokenHash, e.Token.Uid, e.Path, e.Uuid, e.Level, e.Coins, e.BoxLevel, e.Day, e.Counter, e.Token.Now, e.Token.IdleSeconds, e.Token.TouchSeconds, e.Answer);

    public static LevelStartOutcome ReadStart(NpgsqlDataReader r)
    {
        var status = r.GetInt32(0);
        // A refusal such as status 12 can still carry a player row with refills that were never
        // written, so the player is read only on Done.
        return new LevelStartOutcome(status, status == OneStatementStatus.Done ? StoreRows.Player(new NpgsqlStoreRow().On(r), 1) : null);
    }

    /// <summary>
    /// The stored answer is NULL unless this claim was already answered (status 2).
    /// </summary>
    public static LevelEndOutcome ReadEnd(NpgsqlDataReader r) => new(r.GetInt32(0), r.IsDBNull(1) ? null : r.GetString(1));

    private static NpgsqlCommand Command(NpgsqlConnection connection, string sql, params object[] values)
    {
        var command = new NpgsqlCommand(sql, connection);
        foreach (var value in values)
        {
            // Unnamed parameters bind in the order added: the first is $1.
            command.Parameters.Add(new NpgsqlParameter { Value = value });
        }

        return command;
    }
}
