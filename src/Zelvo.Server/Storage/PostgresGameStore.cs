using Npgsql;

namespace Zelvo.Server.Storage;

/// <summary>
/// PostgreSQL for several server instances on one database. Each write is its own READ COMMITTED transaction on a
/// pooled connection, begun and committed in the session's batches; the session's row locks and conditional updates keep it correct beside writers elsewhere. A
/// write the database aborted to break a deadlock or a serialization conflict runs again from the start.
/// </summary>
public sealed class PostgresGameStore : IGameStore, IOneStatementStore
{
    private const int MaxAttempts = 5;
    private const int ReadConnections = 8;
    private readonly NpgsqlDataSource dataSource;
    private readonly NpgsqlDataSource readSource;

    private PostgresGameStore(NpgsqlDataSource dataSource, NpgsqlDataSource readSource)
    {
        this.dataSource = dataSource;
        this.readSource = readSource;
    }

    /// <summary>Connects with <paramref name="connectionString"/> and applies the schema steps still missing.</summary>
    public static async Task<PostgresGameStore> OpenAsync(string connectionString, CancellationToken cancellationToken = default)
    {
        var builder = new NpgsqlConnectionStringBuilder(connectionString);
        if (builder.MaxAutoPrepare == 0)
        {
            builder.MaxAutoPrepare = 64;
        }

        // Sessions change no connection state (no SET, no temporary tables, no LISTEN), so a pooled connection
        // needs no reset between requests; a transaction left open is rolled back by the session itself.
        builder.NoResetOnClose = true;

        var dataSource = NpgsqlDataSource.Create(builder.ConnectionString);
        // Reads take no locks and need no transaction, so they may share connections: multiplexing sends the
        // statements of many requests at once over a few connections. The fewer they are, the more statements each
        // write and wake-up carries (64 players' reads: 8 connections serve 13 % more than 100).
        var readSource = NpgsqlDataSource.Create(new NpgsqlConnectionStringBuilder(builder.ConnectionString)
        {
            Multiplexing = true,
            MaxPoolSize = Math.Min(ReadConnections, builder.MaxPoolSize),
            MinPoolSize = Math.Min(ReadConnections, builder.MinPoolSize),
        }.ConnectionString);
        try
        {
            await PostgresSchema.ApplyAsync(dataSource, cancellationToken).ConfigureAwait(false);
        }
        catch
        {
            await dataSource.DisposeAsync().ConfigureAwait(false);
            await readSource.DisposeAsync().ConfigureAwait(false);
            throw;
        }

        return new PostgresGameStore(dataSource, readSource);
    }

    public async ValueTask<T> ReadAsync<T>(Func<IStoreSession, ValueTask<T>> work, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(work);
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                await using var connection = await readSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
                return await work(new StoreSession(new PostgresStatements(connection, locking: false))).ConfigureAwait(false);
            }
            catch (NpgsqlException ex) when (attempt < MaxAttempts && IsLostConnection(ex))
            {
                readSource.Clear();
                await WaitBeforeAttemptAsync(attempt, cancellationToken).ConfigureAwait(false);
            }
        }
    }

    public async ValueTask<T> WriteAsync<T>(Func<IStoreSession, ValueTask<T>> work, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(work);
        for (var attempt = 1; ; attempt++)
        {
            if (await TryOpenAsync(attempt, cancellationToken).ConfigureAwait(false) is not { } connection) continue;

            await using var opened = connection;
            var statements = new PostgresStatements(connection, locking: true);
            try
            {
                var result = await work(new StoreSession(statements)).ConfigureAwait(false);
                await statements.CommitAsync().ConfigureAwait(false);
                return result;
            }
            catch (PostgresException ex) when (attempt < MaxAttempts && ex.SqlState is PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.SerializationFailure)
            {
                await RollBackQuietlyAsync(statements).ConfigureAwait(false);
            }
            catch (NpgsqlException ex) when (attempt < MaxAttempts && !statements.CommitSent && IsLostConnection(ex))
            {
                // The transaction died with its connection before its COMMIT left, so nothing of it was kept. The other
                // pooled connections most likely went the same way (a database restart), so they are dropped too.
                await RollBackQuietlyAsync(statements).ConfigureAwait(false);
                dataSource.Clear();
                await WaitBeforeAttemptAsync(attempt, cancellationToken).ConfigureAwait(false);
            }
            catch
            {
                await RollBackQuietlyAsync(statements).ConfigureAwait(false);
                throw;
            }
        }
    }

    public ValueTask<LevelStartOutcome> StartLevelAsync(LevelStart start, CancellationToken cancellationToken = default) =>
        OneStatementAsync(c => PostgresLevelCalls.Start(c, start), PostgresLevelCalls.ReadStart, idempotent: false, cancellationToken);

    // A level end is a claim: run again after its reply was lost, it finds its own stored answer.
    public ValueTask<LevelEndOutcome> EndLevelAsync(LevelEnd end, CancellationToken cancellationToken = default) =>
        OneStatementAsync(c => PostgresLevelCalls.End(c, end), PostgresLevelCalls.ReadEnd, idempotent: true, cancellationToken);

    // A claim finds its own stored answer when run again after its reply was lost.
    public ValueTask<ClaimOutcome> ClaimAsync(OneStatementClaim claim, CancellationToken cancellationToken = default) =>
        OneStatementAsync(c => PostgresClaimCalls.Command(c, claim), PostgresClaimCalls.Read, idempotent: true, cancellationToken);

    // A ticket is a new random value: stored twice after a lost reply, it is two tickets, the first one never seen.
    public ValueTask<int> IssueUploadTicketAsync(TokenCheck token, byte[] ticketHash, long expiresAt, int keepOpen, CancellationToken cancellationToken = default) =>
        OneStatementAsync(c => PostgresClaimCalls.IssueTicket(c, token, ticketHash, expiresAt, keepOpen), static r => r.GetInt32(0), idempotent: true, cancellationToken);

    // Run again after a lost reply, an upload stores the same picture again under its id, one more use and permit spent.
    public ValueTask<PictureUploadOutcome> UploadPictureAsync(PictureUpload upload, CancellationToken cancellationToken = default) =>
        OneStatementAsync(c => PostgresClaimCalls.UploadPicture(c, upload), PostgresClaimCalls.ReadUpload, idempotent: true, cancellationToken);

    // Run again after a lost reply, a start finds the device it made and signs in with the same token.
    public ValueTask<AppStartOutcome> StartAppAsync(AppStart start, CancellationToken cancellationToken = default) =>
        OneStatementAsync(c => PostgresClaimCalls.StartApp(c, start), PostgresClaimCalls.ReadStart, idempotent: true, cancellationToken);

    // Run again after a lost reply, the link finds the old token gone and answers that the sign-in has expired; the
    // client then starts again with its device and the linked account.
    public ValueTask<FacebookLinkOutcome> LinkFacebookAsync(FacebookLink link, CancellationToken cancellationToken = default) =>
        OneStatementAsync(c => PostgresClaimCalls.LinkFacebook(c, link), PostgresClaimCalls.ReadLink, idempotent: false, cancellationToken);

    public async ValueTask TouchTokenAsync(byte[] tokenHash, long now, CancellationToken cancellationToken = default) =>
        await OneStatementAsync(c => PostgresClaimCalls.TouchToken(c, tokenHash, now), static r => r.GetInt64(0), idempotent: true, cancellationToken)
            .ConfigureAwait(false);

    // A connection, or null when a lost one was cleared and the attempt starts again after its pause.
    private async ValueTask<NpgsqlConnection?> TryOpenAsync(int attempt, CancellationToken cancellationToken)
    {
        try
        {
            return await dataSource.OpenConnectionAsync(cancellationToken).ConfigureAwait(false);
        }
        catch (NpgsqlException ex) when (attempt < MaxAttempts && IsLostConnection(ex))
        {
            dataSource.Clear();
            await WaitBeforeAttemptAsync(attempt, cancellationToken).ConfigureAwait(false);
            return null;
        }
    }

    /// <summary>
    /// One statement in a transaction of its own (no BEGIN, no COMMIT: one round trip). It runs again when the
    /// database aborted it (deadlock, serialization) or reported the session ended before it ran; after a connection
    /// lost with the statement sent, only an <paramref name="idempotent"/> one runs again, since it may have committed.
    /// </summary>
    private async ValueTask<T> OneStatementAsync<T>(Func<NpgsqlConnection, NpgsqlCommand> make, Func<NpgsqlDataReader, T> read, bool idempotent, CancellationToken cancellationToken)
    {
        for (var attempt = 1; ; attempt++)
        {
            if (await TryOpenAsync(attempt, cancellationToken).ConfigureAwait(false) is not { } connection) continue;

            await using var opened = connection;
            try
            {
                await using var command = make(connection);
                await using var reader = await command.ExecuteReaderAsync(cancellationToken).ConfigureAwait(false);
                return await reader.ReadAsync(cancellationToken).ConfigureAwait(false)
                    ? read(reader)
                    : throw new InvalidOperationException("The statement answered no row.");
            }
            catch (PostgresException ex) when (attempt < MaxAttempts && ex.SqlState is PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.SerializationFailure)
            {
            }
            catch (NpgsqlException ex) when (attempt < MaxAttempts && IsLostConnection(ex) && (idempotent || ex is PostgresException))
            {
                dataSource.Clear();
                await WaitBeforeAttemptAsync(attempt, cancellationToken).ConfigureAwait(false);
            }
        }
    }

    /// <summary>
    /// The connection broke or the server ended the session (a restart, a failover, an operator's terminate): the work
    /// may run again on a new connection. Refusals of the statement itself, and timeouts, are not retried.
    /// </summary>
    private static bool IsLostConnection(NpgsqlException ex) =>
        ex is PostgresException pg
            ? pg.SqlState is PostgresErrorCodes.AdminShutdown or PostgresErrorCodes.CrashShutdown or PostgresErrorCodes.CannotConnectNow
                or PostgresErrorCodes.ConnectionFailure or PostgresErrorCodes.ConnectionDoesNotExist
            : ex.InnerException is IOException or System.Net.Sockets.SocketException;

    /// <summary>A database that is restarting refuses connections for a moment: 0.1, 0.2, 0.4 and 0.8 s, 1.5 s in all.</summary>
    private static Task WaitBeforeAttemptAsync(int attempt, CancellationToken cancellationToken) =>
        Task.Delay(TimeSpan.FromMilliseconds(100 << (attempt - 1)), cancellationToken);

    /// <summary>A connection that cannot roll back is broken, and the pool drops it; the failure that led here is the one to report.</summary>
    private static async Task RollBackQuietlyAsync(PostgresStatements statements)
    {
        try
        {
            await statements.RollbackAsync().ConfigureAwait(false);
        }
        catch (NpgsqlException)
        {
        }
        catch (InvalidOperationException)
        {
        }
    }

    public async ValueTask DisposeAsync()
    {
        await readSource.DisposeAsync().ConfigureAwait(false);
        await dataSource.DisposeAsync().ConfigureAwait(false);
    }
}
