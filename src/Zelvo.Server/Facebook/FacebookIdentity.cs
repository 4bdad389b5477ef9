namespace Zelvo.Server.Facebook;

/// <summary>Who an access token was issued to, as the provider vouches for it.</summary>
public sealed record FacebookIdentity(string Id, string Name, long ExpiresAt);
