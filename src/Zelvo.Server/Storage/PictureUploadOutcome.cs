namespace Zelvo.Server.Storage;

/// <summary>An upload's outcome (one of <see cref="OneStatementStatus"/>), and when limited the seconds until the player may upload again.</summary>
public sealed record PictureUploadOutcome(int Status, long RetryAfterSeconds);
