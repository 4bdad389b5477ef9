/*
 * Rewards two players when one enters the other's invite code. HandleAsync loads the inviter by
 * code, refuses repeats, own codes, mutual invites and codes over the daily cap, then credits and
 * saves both records. HandleInOneStatementAsync checks only that a code was sent and passes the
 * code, cap, amounts and texts to the store as one claim. Both read the code through ReadCode, so
 * they compare it in the same form.
 */
using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.WalletAndAccount;

/// <summary>Redeems another player's code: gold bars for both, once per player, never one's own code, a capped number a day per code.</summary>
public sealed class InviteRedeemHandler : PlayerHandler, IOneStatementHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_GETGOLDBAR;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var code = ReadCode(context);
        // InvitedBy is 0 until a code is redeemed and then holds the inviter's uid, which is what
        // limits a player to one redemption.
        if (player.InvitedBy != 0)
        {
            throw new RefusalException(context.Say(ServerMessages.InviteAlreadyRedeemed));
        }

        if (code == player.InviteCode)
        {
            throw new RefusalException(context.Say(ServerMessages.InviteOwnCode));
        }

        var inviter = await session.FindPlayerByInviteCodeAsync(code) ?? throw new RefusalException(context.Say(ServerMessages.InviteUnknown));
        // Two players cannot redeem each other's codes: if player 7 has redeemed the code of
        // player 9, then 7 has InvitedBy 9, and 9 is refused on entering 7's code.
        if (inviter.InvitedBy == player.Uid)
        {
            throw new RefusalException(context.Say(ServerMessages.InviteOwnInvitee));
        }

        var invite = context.Services.Economy.Invite;
        // Fresh device ids cost nothing, so one code's daily earnings are capped.
        if (await session.GetDailyAsync(inviter.Uid, context.Today, DailyCounters.InvitesPaid) >= invite.PaidPerInviterPerDay)
        {
            throw new RefusalException(context.Say(ServerMessages.InviteDailyLimit));
        }

        await session.AddDailyAsync(inviter.Uid, context.Today, DailyCounters.InvitesPaid, 1);
        player.InvitedBy = inviter.Uid;
        await RewardGranter.CreditBullionAsync(player, invite.RedeemerBullion, context.Services.Economy.Message(ServerMessages.LedgerInviteRedeemed), context, session);
        // InviteReward is a running total of what the inviter earned from invites, kept beside the
        // credit made on the next line. Overflow throws instead of wrapping.
        inviter.InviteReward = checked(inviter.InviteReward + invite.InviterBullion);
        await RewardGranter.CreditBullionAsync(inviter, invite.InviterBullion, context.Services.Economy.Message(ServerMessages.LedgerFriendInvited), context, session);
        // Both records were changed in memory, so both need saving; leaving one out would lose
        // InvitedBy or the InviteReward total.
        await session.UpdatePlayerAsync(player);
        await session.UpdatePlayerAsync(inviter);
        return Answer.Ok(new { bullion = invite.RedeemerBullion }, string.Empty);
    }

    public ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        var code = ReadCode(context);
        var economy = context.Services.Economy;
        var invite = economy.Invite;
        // Only the redeemer's reward goes through the caller's grants. The inviter is a different
        // player, so that share travels as a separate amount with its own texts.
        var redeemer = new Reward { Kind = RewardKinds.Bullion, Amount = invite.RedeemerBullion };
        // The answer holds nothing but a configured amount, so it is complete before the statement
        // runs and needs no holes.
        return OneStatementClaims.RunAsync(context, token, store, Answer.Ok(new { bullion = invite.RedeemerBullion }, string.Empty),
            key => new InviteRedeemClaim(key, OneStatementClaims.Grants([redeemer], economy.Message(ServerMessages.LedgerInviteRedeemed), context),
                code, DailyCounters.InvitesPaid, invite.PaidPerInviterPerDay, invite.InviterBullion,
                economy.Message(ServerMessages.LedgerFriendInvited).ToStored(), economy.Message(ServerMessages.RewardBullion, invite.InviterBullion).ToStored()),
            cancellationToken);
    }

    private static string ReadCode(RequestContext context)
    {
        // Trimming and upper-casing let " abcd2345 " match a stored "ABCD2345", since codes are
        // made from capitals and digits. The invariant culture keeps the result independent of the
        // server's locale. Empty input is let through here so that it gets the message asking for
        // a code.
        var code = context.Param.RequiredString("inviteCode", 64, allowEmpty: true).Trim().ToUpperInvariant();
        return code.Length > 0 ? code : throw new RefusalException(context.Say(ServerMessages.EnterInviteCode));
    }
}
