namespace Zelvo.Game.Platform;

/// <summary>The signed-in player's access token. The token text itself stays out of logs and of <see cref="ToString"/>.</summary>
public sealed class FacebookAccessToken(string userId, IReadOnlyList<string> permissions, string tokenString)
{
    public string UserId { get; } = userId;

    public IReadOnlyList<string> Permissions { get; } = permissions;

    public string TokenString { get; } = tokenString;

    public override string ToString() => "access token of " + UserId;
}
