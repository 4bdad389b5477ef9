namespace Zelvo.Server.Storage;

/// <summary>A level start with the economy's numbers it is judged by.</summary>
public sealed record LevelStart(TokenCheck Token, int Level, int MaxLevel, int Container, int RecoverSeconds, int Cost);
