using System.Globalization;
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.WalletAndAccount;

/// <summary>
/// The withdrawal channels, and the address of the WeChat upload page. The page opens in a browser that carries no
/// token, so the address holds a short-lived ticket bound to this player.
/// </summary>
public sealed class ExchangeViewHandler : PlayerHandler, IOneStatementHandler
{
    public const int TicketSeconds = 30 * 60;

    public override string Path => NetworkCommunicationURL.INTERFACE_SUER_EXCHANGEWAYS;

    /// <summary>
    /// Write rather than Read, since each call saves an upload ticket.
    /// </summary>
    public override EndpointKind Kind => EndpointKind.Write;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        context.Services.Limits.CountTicket(player.Uid);
        var ticket = TokenHasher.NewToken();
        await session.SaveUploadTicketAsync(TokenHasher.Hash(ticket), player.Uid, context.Now + TicketSeconds);
        if (context.Services.Limits.Settings.OpenTicketsPerPlayer is > 0 and var open)
        {
            await session.RetireUploadTicketsAsync(player.Uid, context.Now, open);
        }
        return Ways(context, ticket);
    }

    // The ticket is counted once the token is known good, after the statement: a ticket refused by the count is
    // stored but never shown, and expires unused.
    public async ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        var ticket = TokenHasher.NewToken();
        var limits = context.Services.Limits;
        var status = await store.IssueUploadTicketAsync(token, TokenHasher.Hash(ticket), context.Now + TicketSeconds, Math.Max(0, limits.Settings.OpenTicketsPerPlayer), cancellationToken);
        if (status != OneStatementStatus.Done)
        {
            throw new RefusalException(context.Say(ServerMessages.SignInExpired), AnswerCode.Unauthorized);
        }

        limits.CountTicket(token.Uid);
        return (null, Ways(context, ticket));
    }

    private static Answer Ways(RequestContext context, string ticket) =>
        Answer.Ok(new
        {
            uploadwechat = "/wechat/upload?ticket=" + ticket,
            allCards = context.Services.Economy.Channels.Select(c => new ExchangeWayView
            {
                id = c.Id,
                cardId = c.CardId,
                icon = context.Url(string.Create(CultureInfo.InvariantCulture, $"/pictures/channel/{c.Id}.png")),
                detitle = context.Text(c.Detitle),
                describe = context.Text(c.Describe),
                title = context.Text(c.Title),
                lang = c.Lang,
                detitleEn = c.DetitleEn,
                describeEn = c.DescribeEn,
                currencys = c.Currencys,
                cardItems = c.Items.Select(i => new CardItemView
                {
                    id = i.Id,
                    point = i.Point,
                    price = i.Price,
                    description = i.Description,
                    itemSwitch = 1,
                }).ToList(),
            }).ToList(),
        });
}
