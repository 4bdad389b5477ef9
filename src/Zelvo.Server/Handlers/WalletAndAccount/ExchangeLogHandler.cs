using System.Globalization;
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Handlers.WalletAndAccount;

public sealed class ExchangeLogHandler : PlayerHandler
{
    private const int Shown = 100;

    public override string Path => NetworkCommunicationURL.INTERFACE_SUER_EXCHANGERECORD;

    public override EndpointKind Kind => EndpointKind.Read;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player) =>
        Answer.Ok(new
        {
            exchangeLog = (await session.ListWithdrawalsAsync(player.Uid, null, Shown)).Select(w => new ExchangeRecordView
            {
                cardId = w.CardId,
                cardName = w.CardName,
                cardPoint = w.Point.ToString(CultureInfo.InvariantCulture),
                cardPrice = w.Price,
                exchangeStatus = w.Status,
                description = w.Note.Length > 0 ? w.Note : StatusText(w.Status),
                createTime = context.Services.Clock.Format(w.CreatedAt),
                exchangeIcon = context.Url(string.Create(CultureInfo.InvariantCulture, $"/pictures/channel/{w.ChannelId}.png")),
                type = w.ChannelId,
                exchangeStatusInfo = StatusText(w.Status),
            }).ToList(),
        });

    private static string StatusText(int status) => status switch
    {
        WithdrawalRecord.Paid => "Successful",
        WithdrawalRecord.Rejected => "Failed: the gold bars were returned",
        _ => "Under review",
    };
}
