using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Pictures;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.StartupAndPlay;

/// <summary>
/// Links a Facebook account to the player. The account is the one the "tptoken" access token was issued to, as the
/// Facebook verifier vouches; "tpid" only has to agree with it. When another game account already holds that id, the
/// caller's devices move to that account and it is answered with a new token, so a second device continues the first
/// one's game.
/// </summary>
public sealed class LoginHandler : PlayerHandler, IOneStatementHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_USER_FACEBOOKLOGIN;

    public override EndpointKind Kind => EndpointKind.Write;

    public override long? ReadUid(ParamReader param) => param.RequiredObject("userInfo").RequiredInt("uid");

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var (tpId, tpName, tpIcon) = Verify(context);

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
        account.TpIcon = PictureAddress.ToStored(tpIcon, context.BaseUrl);
        await session.UpdatePlayerAsync(account);
        var token = TokenHasher.NewToken();
        var deviceKey = await session.DeviceOfTokenAsync(context.TokenHash) ?? throw new RefusalException(context.Say(ServerMessages.SignInAgain), AnswerCode.Unauthorized);
        await session.IssueTokenAsync(TokenHasher.Hash(token), account.Uid, deviceKey, context.Now);
        return Answer.Ok(new { loginUser = UserInfoView.From(account, context, token) });
    }

    public async ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        var (tpId, tpName, tpIcon) = Verify(context);
        var newToken = TokenHasher.NewToken();
        var outcome = await store.LinkFacebookAsync(new FacebookLink(token, tpId, tpName, PictureAddress.ToStored(tpIcon, context.BaseUrl), TokenHasher.Hash(newToken)), cancellationToken);
        var account = outcome.Status switch
        {
            OneStatementStatus.Done => outcome.Account ?? throw new InvalidOperationException("A done link answers its account."),
            OneStatementStatus.Unauthorized => throw new RefusalException(context.Say(ServerMessages.SignInExpired), AnswerCode.Unauthorized),
            OneStatementStatus.FacebookLinkedElsewhere => throw new RefusalException(context.Say(ServerMessages.FacebookLinkedElsewhere)),
            _ => throw new InvalidOperationException("Unknown link outcome " + outcome.Status),
        };
        context.Player = account;
        return (null, Answer.Ok(new { loginUser = UserInfoView.From(account, context, newToken) }));
    }

    /// <summary>The Facebook id the access token was issued to (which "tpid" must agree with), and the name and picture to show.</summary>
    private static (string TpId, string TpName, string TpIcon) Verify(RequestContext context)
    {
        var info = context.Param.RequiredObject("userInfo");
        var claimedId = info.OptionalString("tpid", 128).Trim();
        var tpName = info.OptionalString("tpname", 128);
        var tpIcon = info.OptionalString("tpicon", 1024);
        var check = context.Services.Facebook.Verify(info.OptionalString("tptoken", 4096), context.Now);
        if (check.Identity is not { } identity)
        {
            throw new RefusalException(context.Say(check.Failure));
        }

        if (claimedId.Length > 0 && claimedId != identity.Id)
        {
            throw new RefusalException(context.Say(ServerMessages.FacebookOtherAccount));
        }

        return (identity.Id, tpName, tpIcon);
    }
}
