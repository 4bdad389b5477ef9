using System.Text.Json.Nodes;
using Zelvo.Protocol;

namespace Zelvo.Game.Net;

/// <summary>One call of a request: what it sends, how it is repeated with the same arguments, and its watchdog.</summary>
internal sealed class RequestContext
{
    public required string Path { get; init; }

    /// <summary>Prefix of the request log line, followed by the URL.</summary>
    public required string RequestTag { get; init; }

    /// <summary>Prefix of the answer log line, followed by the masked body.</summary>
    public required string AnswerTag { get; init; }

    public required JsonObject Param { get; init; }

    /// <summary>Calls the same request operation again with the same arguments (and so the same uuid).</summary>
    public required Action Retry { get; init; }

    public required Action<ServerAnswer> OnAnswer { get; init; }

    /// <summary>The start-up request leaves the loading indicator to the start-up screen.</summary>
    public bool UsesLoading { get; init; } = true;

    /// <summary>Sent as the plain form field "device" before "param" (start-up request only).</summary>
    public string? Device { get; init; }

    /// <summary>The start-up request logs a transport failure without the "Error" prefix.</summary>
    public bool PlainErrorLog { get; init; }

    public TimeoutTimer? Watchdog { get; set; }

    /// <summary>Set once the request was refused for its token and is sent again after a fresh app start.</summary>
    public bool SignedInAgain { get; set; }
}
