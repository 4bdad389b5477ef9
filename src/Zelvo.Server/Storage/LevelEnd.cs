namespace Zelvo.Server.Storage;

/// <summary>A level end: the claim's key, the coins it pays, whether the level holds a box, the day's counter and the answer stored with the grant.</summary>
public sealed record LevelEnd(TokenCheck Token, string Path, string Uuid, int Level, int Coins, bool BoxLevel, string Day, string Counter, string Answer);
