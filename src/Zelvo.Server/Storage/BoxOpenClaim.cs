namespace Zelvo.Server.Storage;

/// <summary>The opening of a level's reward box: a box kept in the chest, or on a box level the box of the level just won and not yet reported.</summary>
public sealed record BoxOpenClaim(ClaimKey Key, RewardGrants Grants, int Level, bool BoxLevel) : OneStatementClaim(Key, Grants);
