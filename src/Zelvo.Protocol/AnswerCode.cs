namespace Zelvo.Protocol;

/// <summary>Values of the answer member "code".</summary>
public static class AnswerCode
{
    /// <summary>A rule of the game refused the request (lightning short, already claimed, ...).</summary>
    public const int Refused = 0;
    public const int Success = 1;
    /// <summary>App start only: the app is older than the server accepts; "data" holds "updateUrl".</summary>
    public const int UpdateRequired = 2;
    /// <summary>The request names a player without that player's token.</summary>
    public const int Unauthorized = 3;
    /// <summary>The request could not be read: missing or undecipherable "param", wrong member types, too large.</summary>
    public const int BadRequest = 4;
    /// <summary>The server is stopped for maintenance; the game ends with the message.</summary>
    public const int Stop = 9;
}
