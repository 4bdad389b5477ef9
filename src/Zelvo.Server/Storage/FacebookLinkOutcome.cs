namespace Zelvo.Server.Storage;

/// <summary>A Facebook link's outcome (one of <see cref="OneStatementStatus"/>) and, when done, the linked account.</summary>
public sealed record FacebookLinkOutcome(int Status, PlayerRecord? Account);
