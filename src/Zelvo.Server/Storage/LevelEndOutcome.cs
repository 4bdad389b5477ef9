namespace Zelvo.Server.Storage;

/// <summary>A level end's outcome (one of <see cref="OneStatementStatus"/>) and, for a repeated claim, the answer stored with its grant.</summary>
public sealed record LevelEndOutcome(int Status, string? StoredAnswer);
