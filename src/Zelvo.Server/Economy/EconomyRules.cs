using Zelvo.Server.Texts;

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
    public LocalText PrivacyPolicyName { get; set; } = new("Privacy Policy", "隐私政策");

    /// <summary>Every message the server writes, by <see cref="ServerMessages"/> name; a file without some takes the shipped ones.</summary>
    public Dictionary<string, LocalText> Messages { get; set; } = new(StringComparer.Ordinal);

    /// <summary>The message of that name, with its placeholders ({0}...) filled.</summary>
    public LocalText Message(string name, params object[] args) =>
        Messages.TryGetValue(name, out var text) ? (args.Length == 0 ? text : text.Format(args)) : throw new KeyNotFoundException("No message " + name);
}
