namespace Zelvo.Game.Platform;

/// <summary>A Graph API answer: the raw JSON text, or an error.</summary>
public sealed record FacebookGraphResult(string RawResult, string? Error);
