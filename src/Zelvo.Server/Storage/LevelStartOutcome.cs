namespace Zelvo.Server.Storage;

/// <summary>A level start's outcome (one of <see cref="OneStatementStatus"/>) and, when done, the player as it now stands.</summary>
public sealed record LevelStartOutcome(int Status, PlayerRecord? Player);
