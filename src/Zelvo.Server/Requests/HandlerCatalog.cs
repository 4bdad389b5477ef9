/*
 * Creates the listed handlers once, when the class is initialised, and returns the same list at
 * each read; each handler states its own path and kind.
 */
using Zelvo.Server.Handlers.Rewards;
using Zelvo.Server.Handlers.StartupAndPlay;
using Zelvo.Server.Handlers.WalletAndAccount;

namespace Zelvo.Server.Requests;

/// <summary>One handler per request path.</summary>
public static class HandlerCatalog
{
    /// <summary>
    /// The instances are shared by all requests, so a handler must keep a request's data in
    /// RequestContext and not in its fields.
    /// </summary>
    public static IReadOnlyList<IGameHandler> All { get; } =
    [
        new AppStartHandler(), new UserInfoHandler(), new GameStartHandler(), new GameTipsHandler(), new GameOverHandler(), new LoginHandler(),
        new WheelInfoHandler(), new WheelSpinHandler(), new SignViewHandler(), new SignInHandler(), new LevelRewardViewHandler(),
        new LevelRewardClaimHandler(), new TaskViewHandler(), new TaskRewardHandler(), new ShopViewHandler(), new ShopRewardHandler(),
        new WalletHandler(), new CashLogHandler(), new ExchangeViewHandler(), new ExchangeHandler(), new ExchangeLogHandler(),
        new InviteViewHandler(), new InviteRedeemHandler(), new ContactUsHandler(),
    ];
}
