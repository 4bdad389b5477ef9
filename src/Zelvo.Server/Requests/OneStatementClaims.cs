using System.Text;
using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Requests;

/// <summary>
/// The common part of a reward claim carried in one statement: the answer is made first (it depends on the request and
/// the economy only) and stored with the grant; the outcome becomes the answer, the stored one, or the refusal.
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
    };

    public static async ValueTask<(byte[]? Body, Answer? Answer)> RunAsync(
        RequestContext context, TokenCheck token, IOneStatementStore store, Answer answer, Func<ClaimKey, OneStatementClaim> claim, CancellationToken cancellationToken)
    {
        var body = RequestPipeline.Serialize(answer);
        var key = new ClaimKey(token, context.Path, context.Uuid ?? throw new InvalidOperationException("A reward is a claim."), context.Today, Encoding.UTF8.GetString(body));
        var outcome = await store.ClaimAsync(claim(key), cancellationToken);
        return outcome.Status switch
        {
            OneStatementStatus.Done => (body, answer),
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
