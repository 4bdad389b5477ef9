namespace Zelvo.Server.Storage;

/// <summary>
/// The upload ticket a wallet view hands out, as one database function: the token check, the ticket, and the
/// retirement of the player's expired and surplus tickets, with the statements of <see cref="StoreSql"/>.
/// </summary>
internal static class PostgresTicketFunction
{
    public static readonly string Definition =
        $"""
        CREATE OR REPLACE FUNCTION zelvo_issue_ticket(p_token BYTEA, p_uid BIGINT, p_now BIGINT, p_idle BIGINT, p_touch BIGINT,
            p_ticket BYTEA, p_expires BIGINT, p_stale BIGINT, p_keep INTEGER, OUT status INTEGER)
        LANGUAGE plpgsql AS $$
        DECLARE
            v_used BIGINT;
        BEGIN
            SELECT t.last_used_at INTO v_used FROM tokens t JOIN players p ON p.uid = t.uid WHERE t.token_hash = p_token AND t.uid = p_uid;
            IF NOT FOUND OR p_now - v_used > p_idle THEN status := 3; RETURN; END IF;
            {Named(StoreSql.DeleteExpiredTickets, "p_stale")};
            {Named(StoreSql.InsertTicket, "p_ticket", "p_uid", "p_expires")};
            IF p_keep > 0 THEN
                {Named(StoreSql.RetireTickets, "p_uid", "p_now", "p_keep")};
            END IF;
            IF p_now - v_used >= p_touch THEN
                {Named(StoreSql.TouchToken, "p_token", "p_now")};
            END IF;
            status := 1;
        END $$;
        """;

    /// <summary><paramref name="sql"/> with $1, $2, ... as the function's arguments of those places.</summary>
    private static string Named(string sql, params string[] names)
    {
        for (var n = names.Length; n >= 1; n--)
        {
            sql = sql.Replace("$" + n, names[n - 1], StringComparison.Ordinal);
        }

        return sql;
    }
}
