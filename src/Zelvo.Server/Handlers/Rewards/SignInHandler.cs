using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.Rewards;

/// <summary>Today's sign-in, once a day; "isDouble" doubles every reward of the day.</summary>
public sealed class SignInHandler : PlayerHandler, IOneStatementHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_GAME_SIGNIN;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var signDay = context.Param.RequiredInt("signDay");
        var isDouble = context.Param.RequiredBool("isDouble");
        var days = context.Services.Economy.SignIn;
        var state = SignInCalendar.For(player, context.Services.Clock, days.Count);
        if (!state.CanSign)
        {
            throw new RefusalException(context.Say(ServerMessages.AlreadySigned));
        }

        if (signDay != state.NextDay)
        {
            throw new RefusalException(context.Say(ServerMessages.SignDayNotToday));
        }

        var day = days.FirstOrDefault(d => d.Day == signDay) ?? throw new RefusalException(context.Say(ServerMessages.SignDayUnknown));
        var rewards = day.Rewards.Select(r => r.Times(isDouble ? 2 : 1)).ToList();
        foreach (var reward in rewards)
        {
            await RewardGranter.GrantAsync(player, reward, context.Services.Economy.Message(ServerMessages.LedgerSignIn), context, session);
        }

        player.SignDays = signDay;
        player.LastSignDay = context.Today;
        await session.UpdatePlayerAsync(player);
        return Signed(context, signDay, rewards);
    }

    public ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        var signDay = context.Param.RequiredInt("signDay");
        var isDouble = context.Param.RequiredBool("isDouble");
        var days = context.Services.Economy.SignIn;
        var day = days.FirstOrDefault(d => d.Day == signDay);
        var rewards = day?.Rewards.Select(r => r.Times(isDouble ? 2 : 1)).ToList() ?? [];
        var yesterday = SignInCalendar.Key(context.Services.Clock.Today.AddDays(-1));
        return OneStatementClaims.RunAsync(context, token, store, Signed(context, signDay, rewards),
            key => new SignInClaim(key, OneStatementClaims.Grants(rewards, context.Services.Economy.Message(ServerMessages.LedgerSignIn), context),
                signDay, yesterday, days.Count, DayKnown: day is not null),
            cancellationToken);
    }

    private static Answer Signed(RequestContext context, int signDay, List<Reward> rewards) =>
        Answer.Ok(new { signDay }, context.Say(ServerMessages.SignedIn, string.Join(context.Say(ServerMessages.ListSeparator), rewards.Select(r => RewardGranter.Describe(r, context)))));
}
