namespace Zelvo.Server.Storage;

/// <summary>An app start's outcome (one of <see cref="OneStatementStatus"/>), and when done its player and whether it was made now.</summary>
public sealed record AppStartOutcome(int Status, bool Made, PlayerRecord? Player);
