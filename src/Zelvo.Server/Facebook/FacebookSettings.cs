namespace Zelvo.Server.Facebook;

/// <summary>Section "Facebook": the identity stand-in's signing key and how long its access tokens last.</summary>
public sealed class FacebookSettings
{
    /// <summary>HMAC key of the stand-in's accounts and access tokens; empty means a key made once and kept beside the database.</summary>
    public string SigningKey { get; set; } = string.Empty;

    public int TokenMinutes { get; set; } = 60;
}
