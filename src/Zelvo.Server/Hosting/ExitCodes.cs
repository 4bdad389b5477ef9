namespace Zelvo.Server.Hosting;

/// <summary>How the server and its commands end; the unit restarts on <see cref="StartFailed"/> only.</summary>
public static class ExitCodes
{
    public const int Success = 0;

    /// <summary>A start-up fault that may mend itself (a port taken, the database unreachable), or a command that failed.</summary>
    public const int StartFailed = 1;

    /// <summary>A setting the server cannot start with, or a command used wrongly; restarting would not mend it.</summary>
    public const int BadSettings = 2;
}
