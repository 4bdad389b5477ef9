using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.StartupAndPlay;

/// <summary>
/// Links a Facebook id to the player. When another account already holds that id, the caller's devices move to that
/// account and it is answered with a new token, so a second device continues the first one's game.
/// </summary>
public sealed class LoginHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_FACEBOOKLOGIN;

    public override EndpointKind Kind => EndpointKind.Write;

    public override long? ReadUid(ParamReader param) => param.RequiredObject("userInfo").RequiredInt("uid");

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var info = context.Param.RequiredObject("userInfo");
        var tpId = info.RequiredString("tpid", 128).Trim();
        var tpName = info.OptionalString("tpname", 128);
        var tpIcon = info.OptionalString("tpicon", 1024);
        if (tpId.Length == 0)
        {
            throw RefusalException.BadRequest("\"tpid\" must not be empty.");
        }

        var account = await session.FindPlayerByFacebookAsync(tpId);
        if (account is null)
        {
            if (player.TpId is not null && player.TpId != tpId)
            {
                throw new RefusalException(context.Say(ServerMessages.FacebookLinkedElsewhere));
            }

            account = player;
        }
        else if (account.Uid != player.Uid)
        {
            await session.MoveDevicesAsync(player.Uid, account.Uid);
        }

        account.LoginState = 1;
        account.TpId = tpId;
        account.TpName = tpName;
        account.TpIcon = tpIcon;
        await session.UpdatePlayerAsync(account);
        var token = TokenHasher.NewToken();
        var deviceKey = await session.DeviceOfTokenAsync(context.TokenHash) ?? throw new RefusalException(context.Say(ServerMessages.SignInAgain), AnswerCode.Unauthorized);
        await session.IssueTokenAsync(TokenHasher.Hash(token), account.Uid, deviceKey, context.Now);
        return Answer.Ok(new { loginUser = UserInfoView.From(account, context, token) });
    }
}
