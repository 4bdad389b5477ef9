namespace Zelvo.Server.Storage;

/// <summary>A one-statement claim's outcome (one of <see cref="OneStatementStatus"/>) and, for a repeated claim, the answer stored with its grant.</summary>
public sealed record ClaimOutcome(int Status, string? StoredAnswer);
