namespace Zelvo.Server.Storage;

/// <summary>The outcomes of a one-statement write, as the database functions answer them.</summary>
public static class OneStatementStatus
{
    public const int Done = 1;

    /// <summary>The claim was granted before; its stored answer is the answer.</summary>
    public const int Stored = 2;

    /// <summary>The token is not the uid's, or has lain unused too long.</summary>
    public const int Unauthorized = 3;

    /// <summary>An app start of a device with no player yet, asked not to make one.</summary>
    public const int NewDevice = 4;
    public const int FinishedEveryLevel = 10;
    public const int NotCurrentLevel = 11;
    public const int NotEnoughLightning = 12;
    public const int LevelNotStarted = 13;
    public const int AlreadySigned = 20;
    public const int SignDayNotToday = 21;
    public const int SignDayUnknown = 22;
    public const int TaskNotFinished = 23;
    public const int TaskAlreadyCollected = 24;
    public const int NoSpinsLeft = 25;
    public const int BoxAlreadyOpened = 26;
    public const int NoBoxForLevel = 27;
    public const int StartLevelFirst = 28;
    public const int NoVideoHintsLeft = 29;
    public const int NotEnoughCoins = 30;
    public const int StoreVideosUsed = 31;
    public const int NotEnoughBullion = 32;
    public const int FacebookLinkNeeded = 33;
    public const int NotEnoughBullionForAmount = 34;
    public const int InviteAlreadyRedeemed = 35;
    public const int InviteOwnCode = 36;
    public const int InviteUnknown = 37;
    public const int InviteOwnInvitee = 38;
    public const int InviteDailyLimit = 39;
    public const int WithdrawalsClosed = 40;
    public const int AmountNotOffered = 41;
    public const int EnterPayee = 42;
    public const int FacebookLinkedElsewhere = 43;

    /// <summary>The ticket's player has made as many uploads as its window allows.</summary>
    public const int UploadsLimited = 44;

    /// <summary>The pictures together would pass the storage cap.</summary>
    public const int StorageFull = 45;
}
