using Microsoft.Extensions.Logging;

namespace Zelvo.Game.Platform;

/// <summary>One host's analytics stand-in: its log once started, its channel and whether its own diagnostic lines show.</summary>
public sealed class AnalyticsState
{
    public ILogger? Logger;

    public string Channel = "";

    public bool LogEnabled = true;
}
