/*
 * Shows the sign-in calendar from the same SignInCalendar state that SignInHandler checks, so the
 * signDay returned here is the one a claim has to send.
 */
using System.Globalization;
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.Rewards;

/// <summary>The calendar; code 1 while today's sign-in is open, a refusal code (with the same data) once signed.</summary>
public sealed class SignViewHandler : PlayerHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_GAME_SIGNINREWARD;

    public override EndpointKind Kind => EndpointKind.Read;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        var days = context.Services.Economy.SignIn;
        var state = SignInCalendar.For(player, context.Services.Clock, days.Count);
        // A day is marked signed when its number is at most DaysSigned: after 3 signed days, days
        // 1 to 3 get status 2 and later ones 0. Amounts are joined with "#", so 100 and 5 become
        // "100#5", while the type number comes from the first reward alone, or is 0 for a day
        // without rewards.
        var view = new SignInView
        {
            sign = state.CanSign,
            signDay = state.NextDay,
            signList = days.Select(d => new SignDayView
            {
                id = string.Create(CultureInfo.InvariantCulture, $"{player.Uid}-{d.Day}"),
                uid = player.Uid,
                signDay = d.Day,
                signReward = string.Join("#", d.Rewards.Select(r => r.Amount.ToString(CultureInfo.InvariantCulture))),
                signStatus = d.Day <= state.DaysSigned ? 2 : 0,
                signRewardType = d.Rewards.Count > 0 ? d.Rewards[0].TypeNumber : 0,
            }).ToList(),
        };
        return state.CanSign ? Answer.Ok(view) : Answer.Refused(context.Say(ServerMessages.AlreadySigned), data: view);
    }
}
