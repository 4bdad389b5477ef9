namespace Zelvo.Server.Storage;

/// <summary>What a one-statement write checks the token against: its hash, the uid it must own, its idle limit, and how old a last use is written anew.</summary>
public sealed record TokenCheck(byte[] TokenHash, long Uid, long Now, long IdleSeconds, long TouchSeconds);
