namespace Zelvo.Server.Economy;

/// <summary>Every number and catalogue of the economy, read from one JSON file.</summary>
public sealed class EconomyRules
{
    public StartingBalances Start { get; set; } = new();
    public LightningRules Lightning { get; set; } = new();
    public LevelRules Levels { get; set; } = new();
    public HintRules Hints { get; set; } = new();
    public WheelRules Wheel { get; set; } = new();
    public List<SignInDay> SignIn { get; set; } = [];
    public List<DailyTaskRule> DailyTasks { get; set; } = [];
    public List<StoreGood> Store { get; set; } = [];
    public List<ExchangeChannel> Channels { get; set; } = [];

    /// <summary>Whether the cash-out features are offered (the app's "isViewExchange", the wallet's "isExchange").</summary>
    public bool ExchangeOpen { get; set; } = true;
    public InviteRules Invite { get; set; } = new();
    public List<ContactWay> Contact { get; set; } = [];
    public string PrivacyPolicyName { get; set; } = "Privacy Policy";
}
