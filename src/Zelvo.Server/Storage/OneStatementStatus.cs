namespace Zelvo.Server.Storage;

/// <summary>The outcomes of a one-statement write, as the database functions answer them.</summary>
public static class OneStatementStatus
{
    public const int Done = 1;

    /// <summary>The claim was granted before; its stored answer is the answer.</summary>
    public const int Stored = 2;

    /// <summary>The token is not the uid's, or has lain unused too long.</summary>
    public const int Unauthorized = 3;
    public const int FinishedEveryLevel = 10;
    public const int NotCurrentLevel = 11;
    public const int NotEnoughLightning = 12;
    public const int LevelNotStarted = 13;
}
