namespace Zelvo.Server.Storage;

/// <summary>A claim that a <see cref="IOneStatementStore"/> grants whole in one statement: its key and the rewards it grants.</summary>
public abstract record OneStatementClaim(ClaimKey Key, RewardGrants Grants);
