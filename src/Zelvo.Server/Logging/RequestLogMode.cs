namespace Zelvo.Server.Logging;

/// <summary>How much "Server:RequestLog" writes about the game's requests.</summary>
public enum RequestLogMode
{
    /// <summary>One line a path every few seconds: how many requests, their codes, mean and slowest time.</summary>
    Summary,

    /// <summary>One line a request, with its time.</summary>
    Every,

    /// <summary>Nothing about answered requests; warnings and errors are still written.</summary>
    Off,
}
