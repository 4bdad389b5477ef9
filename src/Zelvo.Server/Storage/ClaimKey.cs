namespace Zelvo.Server.Storage;

/// <summary>What every one-statement claim carries: the token it is checked against, the claim's key, the day's key and the answer stored with its grant.</summary>
public sealed record ClaimKey(TokenCheck Token, string Path, string Uuid, string Day, string Answer);
