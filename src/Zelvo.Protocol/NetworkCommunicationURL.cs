/*
 * Holds the server's request paths as compile-time constants and gathers the same constants in
 * AllPaths, a list built once when the class is initialised. Nothing derives the list from the
 * constants, so a new path reaches readers of AllPaths only when it is written into the list as
 * well. Each path begins with a slash because ServerAddress carries none at its end. Constants are
 * copied into the assemblies that use them, so a changed path takes effect there only after a
 * rebuild.
 */
namespace Zelvo.Protocol;

/// <summary>The game server's request paths. Each request URL is the game's <see cref="ServerLink.ServerAddress"/> followed by one path.</summary>
public static class NetworkCommunicationURL
{
    public const string INTERFACE_GAME_START = "/comm/appstart";
    public const string INTERFACE_GAME_GETUSERINFO = "/userCenter/userInfo";
    public const string INTERFACE_GAME_GAMESTART = "/kestrovaGame/gameStart";
    public const string INTERFACE_GAME_GAMETIPS = "/kestrovaGame/gameTips";
    public const string INTERFACE_GAME_GAMEOVER = "/kestrovaGame/gameOver";
    public const string INTERFACE_GAME_TURNTABLE = "/roulette/item";
    public const string INTERFACE_GAME_STARTTURNTABLE = "/roulette/getLuckyReward";
    public const string INTERFACE_GAME_SIGNINREWARD = "/kestrovaUserRewardLog/signView";
    /// <summary>
    /// This path is also the beginning of the signView path above, so only a comparison of whole
    /// paths tells them apart, not a prefix test; exchange, invite and gameLevelRewad stand in the
    /// same relation to longer paths in this table.
    /// </summary>
    public const string INTERFACE_GAME_SIGNIN = "/kestrovaUserRewardLog/sign";
    public const string INTERFACE_SUER_EXCHANGEWAYS = "/userCenter/exchangeView";
    public const string INTERFACE_SUER_EXCHANGE = "/userCenter/exchange";
    public const string INTERFACE_SUER_EXCHANGERECORD = "/userCenter/exchangeLog";
    public const string INTERFACE_SUER_INVITEINFO = "/userCenter/inviteView";
    public const string INTERFACE_SUER_CONTACTUS = "/userCenter/contactUs";
    public const string INTERFACE_USER_GETGOLDBAR = "/userCenter/invite";
    public const string INTERFACE_USER_USERFUNDS = "/userCenter/MyWallet";
    public const string INTERFACE_USER_FUNDINGRECORDS = "/userCenter/cashLogHistory";
    public const string INTERFACE_USER_STOREGOODS = "/kestrovaUserRewardLog/shopView";
    public const string INTERFACE_USER_BUYSTOREGOODS = "/kestrovaUserRewardLog/shopReward";
    public const string INTERFACE_USER_LEVELREWARD = "/kestrovaGame/gameLevelRewadView";
    /// <summary>
    /// The string goes into the URL as it stands, spelling and letter case included, so changing
    /// one letter requests a different path.
    /// </summary>
    public const string INTERFACE_USER_GETLEVELREWARD = "/kestrovaGame/gameLevelRewad";
    public const string INTERFACE_USER_DAILYTASK = "/ZelvoDailyTask/taskView";
    public const string INTERFACE_USER_GETDAILYTASKREWARD = "/ZelvoDailyTask/taskReward";
    public const string INTERFACE_USER_FACEBOOKLOGIN = "/comm/login";

    /// <summary>All 24 paths, in table order.</summary>
    public static IReadOnlyList<string> AllPaths { get; } =
    [
        INTERFACE_GAME_START, INTERFACE_GAME_GETUSERINFO, INTERFACE_GAME_GAMESTART, INTERFACE_GAME_GAMETIPS,
        INTERFACE_GAME_GAMEOVER, INTERFACE_GAME_TURNTABLE, INTERFACE_GAME_STARTTURNTABLE, INTERFACE_GAME_SIGNINREWARD,
        INTERFACE_GAME_SIGNIN, INTERFACE_SUER_EXCHANGEWAYS, INTERFACE_SUER_EXCHANGE, INTERFACE_SUER_EXCHANGERECORD,
        INTERFACE_SUER_INVITEINFO, INTERFACE_SUER_CONTACTUS, INTERFACE_USER_GETGOLDBAR, INTERFACE_USER_USERFUNDS,
        INTERFACE_USER_FUNDINGRECORDS, INTERFACE_USER_STOREGOODS, INTERFACE_USER_BUYSTOREGOODS, INTERFACE_USER_LEVELREWARD,
        INTERFACE_USER_GETLEVELREWARD, INTERFACE_USER_DAILYTASK, INTERFACE_USER_GETDAILYTASKREWARD, INTERFACE_USER_FACEBOOKLOGIN,
    ];
}
