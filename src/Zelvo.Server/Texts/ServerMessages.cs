/*
 * Gives each server text a constant key, so that code asks for a message by a name the compiler
 * checks instead of a loose string. The constants hold only the keys; the wording in each language
 * lives in the economy file's "messages" table. All gathers the keys by reflection when the class
 * is first initialised, so a new public string constant joins the list without a second edit. The
 * table then needs an entry of exactly that spelling, or a check of the file against All will find
 * it missing.
 */
using System.Reflection;

namespace Zelvo.Server.Texts;

/// <summary>Names of the texts in the economy file's "messages" table; the shipped file holds every one.</summary>
public static class ServerMessages
{
    /// <summary>
    /// Each value is the constant's own name with a small first letter, and it is the value, here
    /// "finishedEveryLevel", that All lists and the file must spell. Renaming a constant is
    /// harmless to the file; changing its value means changing the table's key too.
    /// </summary>
    public const string FinishedEveryLevel = "finishedEveryLevel";
    public const string NotCurrentLevel = "notCurrentLevel";
    public const string NotEnoughLightning = "notEnoughLightning";
    public const string FacebookLinkedElsewhere = "facebookLinkedElsewhere";
    public const string SignInAgain = "signInAgain";
    public const string FacebookNoToken = "facebookNoToken";
    public const string FacebookTokenInvalid = "facebookTokenInvalid";
    public const string FacebookTokenExpired = "facebookTokenExpired";
    public const string FacebookOtherAccount = "facebookOtherAccount";
    public const string SignInExpired = "signInExpired";
    public const string ServerError = "serverError";
    public const string TooManyRequests = "tooManyRequests";
    public const string Maintenance = "maintenance";
    public const string UpdateRequired = "updateRequired";
    public const string StartLevelFirst = "startLevelFirst";
    public const string NoVideoHintsLeft = "noVideoHintsLeft";
    public const string NotEnoughCoins = "notEnoughCoins";
    public const string NotEnoughBullion = "notEnoughBullion";
    public const string LevelNotStarted = "levelNotStarted";
    public const string WithdrawalsClosed = "withdrawalsClosed";
    public const string FacebookLinkNeeded = "facebookLinkNeeded";
    public const string AmountNotOffered = "amountNotOffered";
    public const string EnterPayee = "enterPayee";
    public const string NotEnoughBullionForAmount = "notEnoughBullionForAmount";
    public const string ExchangedCoins = "exchangedCoins";
    public const string WithdrawalUnderReview = "withdrawalUnderReview";
    public const string EnterInviteCode = "enterInviteCode";
    public const string InviteAlreadyRedeemed = "inviteAlreadyRedeemed";
    public const string InviteOwnCode = "inviteOwnCode";
    public const string InviteUnknown = "inviteUnknown";
    public const string InviteOwnInvitee = "inviteOwnInvitee";
    public const string InviteDailyLimit = "inviteDailyLimit";
    /// <summary>
    /// This key and the next two go by the same names as the Paid, Rejected and UnderReview
    /// constants of WithdrawalRecord, so a status added there would want a text of its own here.
    /// </summary>
    public const string StatusPaid = "statusPaid";
    public const string StatusRejected = "statusRejected";
    public const string StatusUnderReview = "statusUnderReview";
    public const string RejectedWithReason = "rejectedWithReason";
    public const string NoSpinsLeft = "noSpinsLeft";
    public const string GoodsNotInStore = "goodsNotInStore";
    public const string StoreVideosUsed = "storeVideosUsed";
    public const string BoxAlreadyOpened = "boxAlreadyOpened";
    public const string NoBoxForLevel = "noBoxForLevel";
    public const string ChestEmpty = "chestEmpty";
    public const string AlreadySigned = "alreadySigned";
    public const string SignDayNotToday = "signDayNotToday";
    public const string SignDayUnknown = "signDayUnknown";
    public const string SignedIn = "signedIn";
    public const string ListSeparator = "listSeparator";
    public const string NoSuchTask = "noSuchTask";
    public const string TaskNotFinished = "taskNotFinished";
    public const string TaskAlreadyCollected = "taskAlreadyCollected";
    public const string RewardCoins = "rewardCoins";
    public const string RewardBullion = "rewardBullion";
    public const string RewardLightning = "rewardLightning";
    public const string LedgerWheel = "ledgerWheel";
    public const string LedgerSignIn = "ledgerSignIn";
    public const string LedgerTask = "ledgerTask";
    public const string LedgerStore = "ledgerStore";
    public const string LedgerInviteRedeemed = "ledgerInviteRedeemed";
    public const string LedgerFriendInvited = "ledgerFriendInvited";
    public const string LedgerWithdrawal = "ledgerWithdrawal";
    /// <summary>
    /// A key added below must stay a public const string to be listed: the filter in All takes
    /// compile-time constants only, which also keeps the All field itself out, as it is static
    /// readonly and not a literal.
    /// </summary>
    public const string LedgerWithdrawalReturned = "ledgerWithdrawalReturned";

    /// <summary>Every message name above, so that the economy file's check can never miss one.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        .. typeof(ServerMessages).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(static f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(static f => (string)f.GetRawConstantValue()!),
    ];
}
