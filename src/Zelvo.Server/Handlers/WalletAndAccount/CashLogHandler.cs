/*
 * Turns the player's ledger entries into rows for the client, in the order the store returns them.
 * Names and remarks are kept in a stored text form, as ShopRewardHandler writes them with
 * ToStored, and become readable text only here, for this request.
 */
using Zelvo.Protocol;
using Zelvo.Server.Contracts;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.WalletAndAccount;

/// <summary>The latest gold-bar movements, newest first.</summary>
public sealed class CashLogHandler : PlayerHandler
{
    /// <summary>
    /// Passed to the store as the limit: of 80 entries 50 are shown, of 12 all 12.
    /// </summary>
    private const int Shown = 50;

    public override string Path => NetworkCommunicationURL.INTERFACE_USER_FUNDINGRECORDS;

    public override EndpointKind Kind => EndpointKind.Read;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player) =>
        Answer.Ok(new
        {
            cashList = (await session.ListLedgerAsync(player.Uid, Shown)).Select(e => new FundingRecordView
            {
                id = e.Id,
                rewardNum = e.Amount,
                rewardName = context.Text(LocalText.FromStored(e.Name)),
                remark = context.Text(LocalText.FromStored(e.Remark)),
                time = context.Services.Clock.Format(e.CreatedAt),
                type = e.Type,
            }).ToList(),
        });
}
