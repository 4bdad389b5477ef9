namespace Zelvo.Game.Platform;

/// <summary>The end of a login dialog: cancelled, failed with an error, or signed in with a token.</summary>
public sealed record FacebookLoginResult(bool Cancelled, string? Error, FacebookAccessToken? AccessToken);
