namespace Zelvo.Game.Net;

/// <summary>What a post hands to its callback: the request URL and the answer body, or the error description.</summary>
public readonly record struct WWWPostResult(string Url, string Data);
