using Zelvo.Game.App;

namespace Zelvo.Game.Net;

/// <summary>
/// What the server last told us about the player in this run, plus the device description and the token.
/// Nothing here is saved; every launch rebuilds it. Lives across the scene change from loading to game.
/// </summary>
public sealed class UserData : MonoSingleton<UserData>
{
    public string AndroidDeviceInfo = "";

    /// <summary>The server-issued token, sent as the "Token" header; empty until app start passes.</summary>
    public static string token { get => NetworkCommunication.Link.Token; set => NetworkCommunication.Link.Token = value; }

    public UserInfo? userInfo;

    /// <summary>True while <see cref="userInfo"/> is the record kept from the last run, not yet confirmed by app start.</summary>
    public bool userInfoIsKept;
    public int isNewUser;
    public int isViewExchange;
    public luckRoundInfo? luckRoundInfo;
    public truntable? TruntableReward;
    public SignInData? SignInData;
    public InviteInfo? InviteInfo;
    public ContactUs? ContactUs;
    public List<ExchangeWays>? ExchangeWays;
    public string? uploadwechat;
    public GameStartInfo? GameStartInfo;
    public WalletInfo? WalletInfo;
    public List<FundingRecords>? FundingRecords;
    public List<StoreGoods>? StoreGoods;
    public StoreGoods? zelvoShopInfo;
    public List<LevelRewards>? LevelRewards;

    /// <summary>0 never fetched, 1 <see cref="LevelRewards"/> is valid, 2 nothing to show.</summary>
    public int GameLevelRewadCode;

    public List<DailyTaskInfo>? DailyTaskInfo;
    public List<ExchangeRecord>? ExchangeRecord;
    public int LiuHaiHeight;

    protected override void Awake()
    {
        base.Awake();
        if (GameObject.Transform.Parent is null) GameObject.DontDestroyOnLoad();
    }
}
