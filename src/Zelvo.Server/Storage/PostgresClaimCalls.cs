/*
 * Builds the PostgreSQL commands that call the server's database functions and turns the single
 * row they answer into outcome records. Nothing is executed here: a caller gets a command bound to
 * its connection, runs it, and hands the reader, already on its row, to the matching read method.
 * Parameters are unnamed and matched to $1, $2 and so on by position, so a function's argument
 * list and the value list here must change together. Columns are likewise read by index, so the
 * SELECT lists and the read methods are tied in the same way.
 */
using Npgsql;

namespace Zelvo.Server.Storage;

/// <summary>The statements that call the claim functions (<see cref="PostgresClaimFunctions"/>), and how their row reads.</summary>
internal static class PostgresClaimCalls
{
    /// <summary>
    /// The statement is assembled from three runs of values: nine shared leading ones, the claim's
    /// own, and seven for the grants. A new claim type needs an arm in the switch and a function
    /// whose middle arguments stand in the same order as that arm's array.
    /// </summary>
    public static NpgsqlCommand Command(NpgsqlConnection connection, OneStatementClaim claim)
    {
        // The function name goes into the SQL text itself, which works because it comes from the
        // literals in these arms; the claim's data travels as parameters. A claim type with no arm
        // throws before a command exists.
        var (name, own) = claim switch
        {
            SignInClaim s => ("zelvo_sign_in", new object[] { s.SignDay, s.Yesterday, s.CalendarLength, s.DayKnown }),
            TaskRewardClaim t => ("zelvo_task_reward", new object[] { t.Counter, t.Count, t.Received }),
            WheelSpinClaim w => ("zelvo_wheel_spin", new object[] { w.Counter, w.DailySpins }),
            BoxOpenClaim b => ("zelvo_open_box", new object[] { b.Level, b.BoxLevel }),
            GameTipsClaim g => ("zelvo_game_tips", new object[] { g.Type, g.VideoHints, g.CoinPrice, g.HoleVideo, g.HoleCoin }),
            BuyGoodsClaim g => ("zelvo_buy_goods", new object[]
            {
                g.PriceType, g.Price, g.DailyVideos, g.VideosCounter, g.StoreVideos, g.DebitReason, g.DebitRemark, g.HoleVideos,
            }),
            ExchangeClaim e => ("zelvo_exchange", new object[]
            {
                e.LinkedState, e.ThenRefuse, e.Point, e.Coins, e.CoinExchange, e.Withdrawal.ChannelId, e.Withdrawal.CardId, e.Withdrawal.ItemId, e.Withdrawal.CardName,
                e.Withdrawal.Price, e.Withdrawal.ReceiveAccounts, e.DebitReason, e.DebitRemark, e.HoleId, e.HoleBalance,
            }),
            InviteRedeemClaim i => ("zelvo_redeem_invite", new object[]
            {
                i.Code, i.PaidCounter, i.PaidPerDay, i.InviterBullion, i.InviterReason, i.InviterRemark,
            }),
            _ => throw new ArgumentException("No function carries " + claim.GetType().Name, nameof(claim)),
        };
        var (key, token, grants) = (claim.Key, claim.Key.Token, claim.Grants);
        // In the order of the functions' arguments: the token check and the claim's key, the claim's own, the grants.
        object[] values =
        [
            token.TokenHash, token.Uid, key.Path, key.Uuid, token.Now, token.IdleSeconds, token.TouchSeconds, key.Day, key.Answer,
            .. own,
            grants.Kinds, grants.Amounts, grants.Reason, grants.Remarks, grants.BullionCounter, grants.Container, grants.RecoverSeconds,
        ];
        // One mark per value, numbered from 1. A sign-in has 9 + 4 + 7 = 20 values, giving "$1,
        // $2, ... $20".
        var marks = string.Join(", ", Enumerable.Range(1, values.Length).Select(n => "$" + n));
        var command = new NpgsqlCommand($"SELECT status, stored FROM {name}({marks})", connection);
        foreach (var value in values)
        {
            // With no name set, Npgsql binds by position, and it infers the database type from the
            // value's runtime type. That type must convert implicitly to the declared argument, or
            // PostgreSQL finds no matching function.
            command.Parameters.Add(new NpgsqlParameter { Value = value });
        }

        return command;
    }

    /// <summary>
    /// The stored answer is null when a rule refuses the claim, such as status 20. For statuses 1
    /// and 2 it is the text kept in the claims row, with any holes already filled in, so callers
    /// should send this text rather than the answer they passed in.
    /// </summary>
    public static ClaimOutcome Read(NpgsqlDataReader r) => new(r.GetInt32(0), r.IsDBNull(1) ? null : r.GetString(1));

    /// <summary>An upload ticket; expired tickets go a day after their end (as <see cref="IStoreSession.SaveUploadTicketAsync"/>).</summary>
    public static NpgsqlCommand IssueTicket(NpgsqlConnection connection, TokenCheck token, byte[] ticketHash, long expiresAt, int keepOpen) =>
        new("SELECT status FROM zelvo_issue_ticket($1, $2, $3, $4, $5, $6, $7, $8, $9)", connection)
        {
            Parameters =
            {
                new() { Value = token.TokenHash }, new() { Value = token.Uid }, new() { Value = token.Now }, new() { Value = token.IdleSeconds },
                new() { Value = token.TouchSeconds }, new() { Value = ticketHash }, new() { Value = expiresAt }, new() { Value = expiresAt - (24 * 3600) },
                new() { Value = keepOpen },
            },
        };

    /// <summary>
    /// The picture's Uid is not sent, because the ticket's hash determines the player.
    /// </summary>
    public static NpgsqlCommand UploadPicture(NpgsqlConnection connection, PictureUpload u) =>
        new("SELECT status, retry_after FROM zelvo_upload_picture($1, $2, $3, $4, $5, $6, $7, $8, $9)", connection)
        {
            Parameters =
            {
                new() { Value = u.TicketHash }, new() { Value = u.Now }, new() { Value = u.UsesPerTicket }, new() { Value = u.UploadsPerPlayer },
                new() { Value = (long)u.WindowSeconds }, new() { Value = u.StorageCap }, new() { Value = u.Picture.Id }, new() { Value = u.Picture.ContentType },
                new() { Value = u.Picture.Bytes },
            },
        };

    /// <summary>
    /// Neither column is checked for null, so the function must answer a number for retry_after
    /// even when the upload is not limited.
    /// </summary>
    public static PictureUploadOutcome ReadUpload(NpgsqlDataReader r) => new(r.GetInt32(0), r.GetInt64(1));

    /// <summary>
    /// Two columns precede the player's, so the player starts at index 2. Adding a column before it
    /// means moving the offset in ReadStart.
    /// </summary>
    private static readonly string StartSql =
        "SELECT r.status, r.made, " + StoreSql.PlayerColumnsOf("(r.player).") + " FROM zelvo_app_start($1, $2, $3, $4, $5, $6, $7, $8, $9) r";

    public static NpgsqlCommand StartApp(NpgsqlConnection connection, AppStart s) =>
        new(StartSql, connection)
        {
            Parameters =
            {
                new() { Value = s.DeviceKey }, new() { Value = s.TokenHash }, new() { Value = s.Now }, new() { Value = s.Create }, new() { Value = s.InviteCodes },
                new() { Value = s.Country }, new() { Value = s.Lightning }, new() { Value = s.Coin }, new() { Value = s.Bullion },
            },
        };

    public static AppStartOutcome ReadStart(NpgsqlDataReader r)
    {
        var status = r.GetInt32(0);
        // A null "made" reads as false. The player's columns are read only when the status is
        // Done, since reading a null column as a number or text would throw.
        return new AppStartOutcome(status, !r.IsDBNull(1) && r.GetBoolean(1), status == OneStatementStatus.Done ? StoreRows.Player(new NpgsqlStoreRow().On(r), 2) : null);
    }

    /// <summary>
    /// Only the status precedes the player here, so ReadLink starts the player at index 1.
    /// </summary>
    private static readonly string LinkSql =
        "SELECT r.status, " + StoreSql.PlayerColumnsOf("(r.player).") + " FROM zelvo_facebook_login($1, $2, $3, $4, $5, $6, $7, $8) r";

    /// <summary>
    /// Unlike the claims, this call passes the token's idle limit but not TouchSeconds.
    /// </summary>
    public static NpgsqlCommand LinkFacebook(NpgsqlConnection connection, FacebookLink l) =>
        new(LinkSql, connection)
        {
            Parameters =
            {
                new() { Value = l.Token.TokenHash }, new() { Value = l.Token.Uid }, new() { Value = l.Token.Now }, new() { Value = l.Token.IdleSeconds },
                new() { Value = l.TpId }, new() { Value = l.TpName }, new() { Value = l.TpIcon }, new() { Value = l.NewTokenHash },
            },
        };

    public static FacebookLinkOutcome ReadLink(NpgsqlDataReader r)
    {
        var status = r.GetInt32(0);
        // Any status but Done, for example 43, gives a null player, so callers must check the
        // status first.
        return new FacebookLinkOutcome(status, status == OneStatementStatus.Done ? StoreRows.Player(new NpgsqlStoreRow().On(r), 1) : null);
    }

    /// <summary>A token's use as one statement that always answers one row (how many tokens it touched).</summary>
    public static NpgsqlCommand TouchToken(NpgsqlConnection connection, byte[] tokenHash, long now) =>
        new("WITH touched AS (" + StoreSql.TouchToken + " RETURNING 1) SELECT COUNT(*) FROM touched", connection)
        {
            Parameters = { new() { Value = tokenHash }, new() { Value = now } },
        };
}
