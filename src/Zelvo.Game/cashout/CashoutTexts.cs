/*
 * Pairs the text numbers of the cashout windows with English wording kept in code. English turns a
 * number into its fallback, and both Get and Live pass the number and that fallback on together.
 * Get gives a string for use at once, as the channel screens do for their hints, and Format builds
 * on it to fill in a value. Live gives the UiText that the builders put on labels and buttons. The
 * class holds no state, so calls can come in any order.
 */
using Zelvo.Game.Theme;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Cashout;

/// <summary>Numbers in the language files of the wallet, withdrawal, history, account, invitation, contact and level-list windows, with their English fallbacks.</summary>
public static class CashoutTexts
{
    /// <summary>
    /// ChannelScreen.ShowMissing reads this through Get at the moment of the press, so the hint is
    /// looked up afresh each time. The numbers are keys shared with the language files: changing
    /// one here alone would make the lookup ask for a different entry.
    /// </summary>
    public const int EmptyFields = 71;
    public const int Wallet = 83;
    public const int Withdraw = 84;
    public const int History = 85;
    public const int Account = 86;
    public const int UnderReview = 87;
    public const int Redeemed = 88;
    public const int Failed = 89;
    public const int Info = 300;
    public const int GetTab = 301;
    public const int TotalRewards = 302;
    public const int Today = 303;
    public const int GoldBars = 304;
    public const int FundingRecords = 305;
    public const int NoRecords = 306;
    public const int EnterCode = 307;
    public const int CodePlaceholder = 308;
    public const int Redeem = 309;
    public const int Back = 310;
    /// <summary>
    /// Used twice in the EMS window, as the label of the link that opens the notice and as the
    /// title of the notice itself, so a new wording must suit both.
    /// </summary>
    public const int EmsTitle = 314;
    public const int EmsNotice = 315;
    public const int UseEms = 316;
    public const int UsePaypal = 317;
    public const int PaypalAccount = 318;
    public const int WeChatAccount = 319;
    public const int FullName = 320;
    public const int PostalAddress = 321;
    public const int OctopusAccount = 322;
    public const int UploadCode = 323;
    public const int YourGoldBars = 324;
    public const int Exchange = 325;
    public const int ChooseAmount = 326;
    public const int NoWithdrawals = 328;
    public const int InviteFriends = 329;
    public const int ContactUs = 330;
    public const int Copy = 331;
    public const int Share = 332;
    public const int FriendsInvited = 333;
    public const int GoldEarned = 334;
    public const int YourCode = 335;
    public const int Coins = 336;
    public const int Levels = 337;
    public const int PracticeCaption = 338;
    public const int WalletGuide = 340;
    public const int PaymentCode = 341;
    public const int Practice = 343;
    public const int Channels = 344;
    public const int Open = 345;
    public const int WalletNote = 346;
    public const int InviteNote = 347;
    public const int ContactNote = 348;
    /// <summary>
    /// Format fills the "{0}" of this text by literal replacement: the fallback "Nickname: {0}"
    /// with the value "Ann" becomes "Nickname: Ann". A translation has to keep that exact marker,
    /// or the value is silently left out.
    /// </summary>
    public const int Nickname = 430;
    public const int InviteCodeLabel = 431;
    public const int EmsRowNote = 432;
    public const int PaypalEmailInvalid = 436;
    public const int PhoneNumber = 437;
    public const int PhoneInvalid = 438;

    /// <summary>
    /// A new constant needs its own arm here; without one it falls through to the last arm and its
    /// fallback is an empty text, with no exception to point at the gap. Two constants with the
    /// same number do not compile, because the second arm could not be reached.
    /// </summary>
    public static string English(int id) => id switch
    {
        EmptyFields => "Please enter complete redemption information",
        Wallet => "Wallet",
        Withdraw => "Withdraw",
        History => "Redemption history",
        Account => "Account",
        UnderReview => "under review",
        Redeemed => "Successful redemption",
        Failed => "Redemption failed",
        Info => "Info",
        GetTab => "Get",
        TotalRewards => "Total rewards",
        Today => "Today",
        GoldBars => "Gold bars",
        FundingRecords => "Reward history",
        NoRecords => "No rewards yet. Play levels to earn gold bars.",
        EnterCode => "Got a friend's invitation code? Enter it for free gold bars.",
        CodePlaceholder => "Invitation code",
        Redeem => "Redeem",
        Back => "Back",
        EmsTitle => "EMS delivery",
        EmsNotice => "Places are limited and the payment takes longer. PayPal pays faster.",
        UseEms => "Use EMS",
        UsePaypal => "Use PayPal",
        PaypalAccount => "PayPal e-mail",
        WeChatAccount => "WeChat ID",
        FullName => "Full name",
        PostalAddress => "Postal address",
        OctopusAccount => "Octopus card number",
        UploadCode => "Upload payment code",
        YourGoldBars => "Your gold bars",
        Exchange => "Exchange",
        ChooseAmount => "Choose an amount",
        NoWithdrawals => "No withdrawals yet.",
        InviteFriends => "Invite friends",
        ContactUs => "Contact us",
        Copy => "Copy",
        Share => "Share",
        FriendsInvited => "Friends invited",
        GoldEarned => "Gold bars earned",
        YourCode => "Your invitation code",
        Coins => "Coins",
        Levels => "Levels",
        PracticeCaption => "Replay a passed level for practice: no lightning, no reward.",
        WalletGuide => "Open your wallet here",
        PaymentCode => "Your WeChat payment code",
        Practice => "Practice",
        Channels => "Choose how to withdraw",
        Open => "Open",
        WalletNote => "Rewards, gold bars and withdrawals",
        InviteNote => "Share your code, earn gold bars",
        ContactNote => "Help and the privacy policy",
        Nickname => "Nickname: {0}",
        InviteCodeLabel => "Invitation code: {0}",
        EmsRowNote => "Limited places; the payment takes longer",
        PaypalEmailInvalid => "Please enter a valid PayPal e-mail address, such as name@example.com",
        PhoneNumber => "Phone number",
        PhoneInvalid => "Please enter a phone number with its area code (digits only, + allowed)",
        _ => "",
    };

    /// <summary>
    /// The result is a plain string fixed at the time of the call, which suits hints that show for
    /// a moment. A label that has to follow a change of language takes Live instead.
    /// </summary>
    public static string Get(int id) => LocalizationManager.GetText(id, English(id));

    /// <summary>A table text with its "{0}" filled in.</summary>
    public static string Format(int id, string value) => Get(id).Replace("{0}", value, StringComparison.Ordinal);

    /// <summary>A live text of the tables, for labels that follow the language.</summary>
    public static UiText Live(int id) => UiText.Local(id, English(id));
}
