/*
 * Supplies the invite screen with the code and earned reward from the player's record, the invitee
 * count from the store, and the share texts from the economy's Invite rules.
 */
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Handlers.WalletAndAccount;

public sealed class InviteViewHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_SUER_INVITEINFO;

    public override EndpointKind Kind => EndpointKind.Read;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var invite = context.Services.Economy.Invite;
        // disabled is true once InvitedBy is set, the same test that makes InviteRedeemHandler
        // refuse. The code is filled in after the player's language is chosen, so each translation
        // needs its own {code}; a text without it goes out unchanged.
        return Answer.Ok(new
        {
            inviteInfo = new InviteInfoView
            {
                inviteReward = player.InviteReward,
                inviteNumber = await session.CountInviteesAsync(player.Uid),
                disabled = player.InvitedBy != 0,
                inviteCode = player.InviteCode,
                shareTitle = context.Text(invite.ShareTitle),
                shareUrl = context.BaseUrl,
                inviteImage = context.Url("/pictures/invite/1.png"),
                inviteImage1 = context.Url("/pictures/invite/2.png"),
                shareContent = context.Text(invite.ShareContent).Replace("{code}", player.InviteCode, StringComparison.Ordinal),
            },
        });
    }
}
