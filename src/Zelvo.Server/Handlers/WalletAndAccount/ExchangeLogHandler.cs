/*
 * Lists the player's own withdrawals for the exchange history. HandleAsync asks the store for rows
 * of any status, with Shown as the limit, and maps each to an ExchangeRecordView. Stored texts
 * pass through LocalText.FromStored and context.Text, while StatusText supplies the wording for
 * the status.
 */
using System.Globalization;
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.WalletAndAccount;

public sealed class ExchangeLogHandler : PlayerHandler
{
    private const int Shown = 100;

    public override string Path => NetworkCommunicationURL.INTERFACE_SUER_EXCHANGERECORD;

    public override EndpointKind Kind => EndpointKind.Read;

    /// <summary>
    /// A note, such as the reason saved by a rejection, takes the place of the status wording in
    /// description; with an empty note, description and exchangeStatusInfo carry the same text.
    /// </summary>
    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player) =>
        Answer.Ok(new
        {
            exchangeLog = (await session.ListWithdrawalsAsync(player.Uid, null, Shown)).Select(w => new ExchangeRecordView
            {
                cardId = w.CardId,
                cardName = context.Text(LocalText.FromStored(w.CardName)),
                cardPoint = w.Point.ToString(CultureInfo.InvariantCulture),
                cardPrice = w.Price,
                exchangeStatus = w.Status,
                description = w.Note.Length > 0 ? context.Text(LocalText.FromStored(w.Note)) : StatusText(context, w.Status),
                createTime = context.Services.Clock.Format(w.CreatedAt),
                exchangeIcon = context.Url(string.Create(CultureInfo.InvariantCulture, $"/pictures/channel/{w.ChannelId}.png")),
                type = w.ChannelId,
                exchangeStatusInfo = StatusText(context, w.Status),
            }).ToList(),
        });

    /// <summary>
    /// A status without its own arm reads as under review.
    /// </summary>
    private static string StatusText(RequestContext context, int status) => context.Say(status switch
    {
        WithdrawalRecord.Paid => ServerMessages.StatusPaid,
        WithdrawalRecord.Rejected => ServerMessages.StatusRejected,
        _ => ServerMessages.StatusUnderReview,
    });
}
