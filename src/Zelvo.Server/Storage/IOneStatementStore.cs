namespace Zelvo.Server.Storage;

/// <summary>
/// A store that runs a request's write whole in one statement on the database (PostgreSQL's functions), token check
/// and claim replay included. Other stores run them as every other write.
/// </summary>
public interface IOneStatementStore
{
    ValueTask<LevelStartOutcome> StartLevelAsync(LevelStart start, CancellationToken cancellationToken = default);

    ValueTask<LevelEndOutcome> EndLevelAsync(LevelEnd end, CancellationToken cancellationToken = default);

    /// <summary>A reward claim: the token check, the claim's replay, the rules' checks, every grant and the stored answer.</summary>
    ValueTask<ClaimOutcome> ClaimAsync(OneStatementClaim claim, CancellationToken cancellationToken = default);

    /// <summary>
    /// Stores an upload ticket for the token's player, expiring at <paramref name="expiresAt"/>, and retires the
    /// player's expired tickets and all but the <paramref name="keepOpen"/> last (none when 0); one of <see cref="OneStatementStatus"/>.
    /// </summary>
    ValueTask<int> IssueUploadTicketAsync(TokenCheck token, byte[] ticketHash, long expiresAt, int keepOpen, CancellationToken cancellationToken = default);

    /// <summary>
    /// A payment-code upload on its ticket: status 1 stored, 3 the ticket spent or unknown, <see cref="OneStatementStatus.UploadsLimited"/>
    /// with the seconds until the player may upload again, <see cref="OneStatementStatus.StorageFull"/>; a refusal spends nothing.
    /// </summary>
    ValueTask<PictureUploadOutcome> UploadPictureAsync(PictureUpload upload, CancellationToken cancellationToken = default);

    /// <summary>An app start: the device's player with the new token, made first when the start may make one.</summary>
    ValueTask<AppStartOutcome> StartAppAsync(AppStart start, CancellationToken cancellationToken = default);

    /// <summary>Links a verified Facebook identity; the device's token is replaced by the new one.</summary>
    ValueTask<FacebookLinkOutcome> LinkFacebookAsync(FacebookLink link, CancellationToken cancellationToken = default);

    /// <summary>Records a use of the token, in a statement of its own.</summary>
    ValueTask TouchTokenAsync(byte[] tokenHash, long now, CancellationToken cancellationToken = default);
}
