/*
 * Pays gold bars to a player who enters an invite code and to the owner of that code. HandleAsync
 * makes its refusals first, starting with those that need only the request and the player's
 * record, and changes nothing until they have passed. InvitedBy on the redeeming player is both
 * the link to the inviter and the mark that a code was used. The daily counter belongs to the
 * inviter, so the cap follows the code and not the redeemer.
 */
using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.WalletAndAccount;

/// <summary>Redeems another player's code: gold bars for both, once per player, never one's own code, a capped number a day per code.</summary>
public sealed class InviteRedeemHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_GETGOLDBAR;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        // Trimmed and upper-cased, so " ab12 " is compared and looked up as "AB12".
        var code = context.Param.RequiredString("inviteCode", 64, allowEmpty: true).Trim().ToUpperInvariant();
        if (code.Length == 0)
        {
            throw new RefusalException(context.Say(ServerMessages.EnterInviteCode));
        }

        if (player.InvitedBy != 0)
        {
            throw new RefusalException(context.Say(ServerMessages.InviteAlreadyRedeemed));
        }

        if (code == player.InviteCode)
        {
            throw new RefusalException(context.Say(ServerMessages.InviteOwnCode));
        }

        var inviter = await session.FindPlayerByInviteCodeAsync(code) ?? throw new RefusalException(context.Say(ServerMessages.InviteUnknown));
        // Two players cannot redeem each other's codes: once B was invited by A, A is refused B's
        // code.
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

        // With a cap of 5, a count of 4 passes the check above and becomes 5 here, so the next
        // redeemer that day is refused.
        await session.AddDailyAsync(inviter.Uid, context.Today, DailyCounters.InvitesPaid, 1);
        player.InvitedBy = inviter.Uid;
        await RewardGranter.CreditBullionAsync(player, invite.RedeemerBullion, context.Services.Economy.Message(ServerMessages.LedgerInviteRedeemed), context, session);
        inviter.InviteReward = checked(inviter.InviteReward + invite.InviterBullion);
        await RewardGranter.CreditBullionAsync(inviter, invite.InviterBullion, context.Services.Economy.Message(ServerMessages.LedgerFriendInvited), context, session);
        // These saves carry InvitedBy and InviteReward, set in memory above; without the first one
        // the player could redeem again.
        await session.UpdatePlayerAsync(player);
        await session.UpdatePlayerAsync(inviter);
        return Answer.Ok(new { bullion = invite.RedeemerBullion }, string.Empty);
    }
}
