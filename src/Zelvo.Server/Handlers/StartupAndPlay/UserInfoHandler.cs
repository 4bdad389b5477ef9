/*
 * Answers with the player's current profile and makes no store call of its own; unlike
 * AppStartHandler and LoginHandler, it hands the view no token.
 */
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Handlers.StartupAndPlay;

public sealed class UserInfoHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_GAME_GETUSERINFO;

    public override EndpointKind Kind => EndpointKind.Read;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player) =>
        Answer.Ok(new { userInfo = UserInfoView.From(player, context) });
}
