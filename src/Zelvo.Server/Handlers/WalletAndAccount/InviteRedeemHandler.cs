using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Handlers.WalletAndAccount;

/// <summary>Redeems another player's code: gold bars for both, once per player, never one's own code.</summary>
public sealed class InviteRedeemHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_GETGOLDBAR;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var code = context.Param.RequiredString("inviteCode", 64, allowEmpty: true).Trim().ToUpperInvariant();
        if (code.Length == 0)
        {
            throw new RefusalException("Enter an invitation code.");
        }

        if (player.InvitedBy != 0)
        {
            throw new RefusalException("You have already redeemed an invitation code.");
        }

        if (code == player.InviteCode)
        {
            throw new RefusalException("You cannot redeem your own invitation code.");
        }

        var inviter = await session.FindPlayerByInviteCodeAsync(code) ?? throw new RefusalException("This invitation code does not exist.");
        if (inviter.InvitedBy == player.Uid)
        {
            throw new RefusalException("You cannot redeem the code of a player you invited.");
        }

        var invite = context.Services.Economy.Invite;
        player.InvitedBy = inviter.Uid;
        await RewardGranter.CreditBullionAsync(player, invite.RedeemerBullion, "Invitation code", context, session);
        inviter.InviteReward = checked(inviter.InviteReward + invite.InviterBullion);
        await RewardGranter.CreditBullionAsync(inviter, invite.InviterBullion, "Friend invited", context, session);
        await session.UpdatePlayerAsync(player);
        await session.UpdatePlayerAsync(inviter);
        return Answer.Ok(new { bullion = invite.RedeemerBullion }, string.Empty);
    }
}
