namespace Zelvo.Server.Hosting;

/// <summary>Section "Auth": how long a device token may lie unused before the game must sign in again.</summary>
public sealed class AuthSettings
{
    public int TokenIdleDays { get; set; } = 30;
}
