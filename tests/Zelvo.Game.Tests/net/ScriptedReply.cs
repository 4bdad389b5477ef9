namespace Zelvo.Game.Tests.Net;

/// <summary>What the responder answers; <see cref="Hold"/> delays the answer until it completes.</summary>
public sealed record ScriptedReply(int Status, string Body, string ContentType = "application/json", Task? Hold = null)
{
    public static ScriptedReply Json(string body) => new(200, body);
}
