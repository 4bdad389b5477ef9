using System.Text;
using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Requests;

/// <summary>
/// The common part of a claim carried in one statement: the answer is made first (from the request and the economy,
/// with holes where it shows the grant's outcome) and stored with the grant; the outcome becomes the answer, the
/// stored one, or the refusal.
/// </summary>
public static class OneStatementClaims
{
    private static readonly Dictionary<int, string> Refusals = new()
    {
        [OneStatementStatus.AlreadySigned] = ServerMessages.AlreadySigned,
        [OneStatementStatus.SignDayNotToday] = ServerMessages.SignDayNotToday,
        [OneStatementStatus.SignDayUnknown] = ServerMessages.SignDayUnknown,
        [OneStatementStatus.TaskNotFinished] = ServerMessages.TaskNotFinished,
        [OneStatementStatus.TaskAlreadyCollected] = ServerMessages.TaskAlreadyCollected,
        [OneStatementStatus.NoSpinsLeft] = ServerMessages.NoSpinsLeft,
        [OneStatementStatus.BoxAlreadyOpened] = ServerMessages.BoxAlreadyOpened,
        [OneStatementStatus.NoBoxForLevel] = ServerMessages.NoBoxForLevel,
        [OneStatementStatus.StartLevelFirst] = ServerMessages.StartLevelFirst,
        [OneStatementStatus.NoVideoHintsLeft] = ServerMessages.NoVideoHintsLeft,
        [OneStatementStatus.NotEnoughCoins] = ServerMessages.NotEnoughCoins,
        [OneStatementStatus.StoreVideosUsed] = ServerMessages.StoreVideosUsed,
        [OneStatementStatus.NotEnoughBullion] = ServerMessages.NotEnoughBullion,
        [OneStatementStatus.FacebookLinkNeeded] = ServerMessages.FacebookLinkNeeded,
        [OneStatementStatus.NotEnoughBullionForAmount] = ServerMessages.NotEnoughBullionForAmount,
        [OneStatementStatus.InviteAlreadyRedeemed] = ServerMessages.InviteAlreadyRedeemed,
        [OneStatementStatus.InviteOwnCode] = ServerMessages.InviteOwnCode,
        [OneStatementStatus.InviteUnknown] = ServerMessages.InviteUnknown,
        [OneStatementStatus.InviteOwnInvitee] = ServerMessages.InviteOwnInvitee,
        [OneStatementStatus.InviteDailyLimit] = ServerMessages.InviteDailyLimit,
        [OneStatementStatus.WithdrawalsClosed] = ServerMessages.WithdrawalsClosed,
        [OneStatementStatus.AmountNotOffered] = ServerMessages.AmountNotOffered,
        [OneStatementStatus.EnterPayee] = ServerMessages.EnterPayee,
    };

    /// <summary>
    /// A number for an answer to carry where the grant's outcome goes (a balance, a count): the database fills it in
    /// before it stores the answer. No answer holds a number this far below zero otherwise.
    /// </summary>
    public static int Hole(int n) => int.MinValue + n;

    public static string HoleText(int n) => Hole(n).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static async ValueTask<(byte[]? Body, Answer? Answer)> RunAsync(
        RequestContext context, TokenCheck token, IOneStatementStore store, Answer answer, Func<ClaimKey, OneStatementClaim> claim, CancellationToken cancellationToken)
    {
        var body = RequestPipeline.Serialize(answer);
        var key = new ClaimKey(token, context.Path, context.Uuid ?? throw new InvalidOperationException("A reward is a claim."), context.Today, Encoding.UTF8.GetString(body));
        var outcome = await store.ClaimAsync(claim(key), cancellationToken);
        return outcome.Status switch
        {
            // The answer stored is the one to send: its holes are filled in.
            OneStatementStatus.Done => (outcome.StoredAnswer is { } filled ? Encoding.UTF8.GetBytes(filled) : body, answer),
            OneStatementStatus.Stored => (Encoding.UTF8.GetBytes(outcome.StoredAnswer ?? string.Empty), null),
            OneStatementStatus.Unauthorized => throw new RefusalException(context.Say(ServerMessages.SignInExpired), AnswerCode.Unauthorized),
            var status when Refusals.TryGetValue(status, out var message) => throw new RefusalException(context.Say(message)),
            var status => throw new InvalidOperationException("Unknown claim outcome " + status),
        };
    }

    /// <summary>The rewards as the database grants them, with the ledger texts <see cref="RewardGranter"/> writes.</summary>
    public static RewardGrants Grants(IReadOnlyList<Reward> rewards, LocalText reason, RequestContext context)
    {
        var economy = context.Services.Economy;
        return new RewardGrants(
            [.. rewards.Select(r => r.TypeNumber)],
            [.. rewards.Select(r => r.Amount)],
            reason.ToStored(),
            [.. rewards.Select(r => economy.Message(ServerMessages.RewardBullion, r.Amount).ToStored())],
            DailyCounters.BullionEarned,
            economy.Lightning.Container,
            economy.Lightning.RecoverSeconds);
    }
}
