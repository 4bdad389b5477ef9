namespace Zelvo.Server.Storage;

/// <summary>The player a token belongs to, and when the token was last used (Unix seconds).</summary>
public sealed record TokenOwner(PlayerRecord Player, long LastUsedAt);
