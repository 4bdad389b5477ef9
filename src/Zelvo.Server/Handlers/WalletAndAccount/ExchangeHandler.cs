/*
 * Turns gold bars into a withdrawal record, or into coins when the chosen channel is a coin
 * exchange. HandleAsync checks the link, the opening, the offer and the payee in that order, then
 * spends the bars, writes the ledger, credits any coins and inserts the record.
 * HandleInOneStatementAsync prepares the same data up front, including the refusal the request
 * would earn, and leaves the outcome to a single claim. Exchanged builds the answer for both, so a
 * change to the rules or their order has to be made in both methods.
 */
using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Requests;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Handlers.WalletAndAccount;

/// <summary>
/// A withdrawal takes the gold bars at once. Cash channels wait for the operator's review; the coin exchange pays
/// its coins at once.
/// </summary>
public sealed class ExchangeHandler : PlayerHandler, IOneStatementHandler
{
    public override string Path => NetworkCommunicationURL.INTERFACE_SUER_EXCHANGE;

    public override EndpointKind Kind => EndpointKind.Claim;

    protected override async ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player)
    {
        // Empty is allowed at this point because a coin exchange needs no payee; whether one is
        // missing can be judged only once the channel is known.
        var receiveAccounts = context.Param.RequiredString("receiveAccounts", 512, allowEmpty: true).Trim();
        var cardId = context.Param.RequiredInt("cardId");
        var itemId = context.Param.RequiredString("itemId", 64);
        var economy = context.Services.Economy;
        // Payouts go to a person: only an account linked to Facebook can ask for one.
        if (player.LoginState != 1)
        {
            throw new RefusalException(context.Say(ServerMessages.FacebookLinkNeeded));
        }

        if (!economy.ExchangeOpen)
        {
            throw new RefusalException(context.Say(ServerMessages.WithdrawalsClosed));
        }

        // The item is looked up inside the chosen channel only, so an item id belonging to another
        // channel counts as not offered. If two channels share a card id, the first in the list is
        // used.
        var channel = economy.Channels.FirstOrDefault(c => c.CardId == cardId);
        var item = channel?.Items.FirstOrDefault(i => i.Id == itemId);
        if (channel is null || item is null)
        {
            throw new RefusalException(context.Say(ServerMessages.AmountNotOffered));
        }

        if (!channel.IsCoinExchange && receiveAccounts.Length == 0)
        {
            throw new RefusalException(context.Say(ServerMessages.EnterPayee));
        }

        // One conditional statement: two requests at once on two instances cannot both spend the same gold bars.
        if (!await session.TrySpendBalanceAsync(player.Uid, item.Point))
        {
            throw new RefusalException(context.Say(ServerMessages.NotEnoughBullionForAmount));
        }

        // The store has already taken the bars by now; this brings the loaded record in line so
        // the answer shows the new balance. With 100 bars and an item of 30 points, it becomes 70.
        // Skipping it would answer the old balance.
        player.Balance -= item.Point;
        await session.AddLedgerAsync(player.Uid, -item.Point, context.Services.Economy.Message(ServerMessages.LedgerWithdrawal).ToStored(), channel.Title.Append(" " + item.Price).ToStored(), LedgerEntry.Debit, context.Now);
        var status = WithdrawalRecord.UnderReview;
        // A coin exchange is complete within this request, so it is recorded as paid. Other
        // channels keep the review status and credit no coins. The checked addition throws on
        // overflow instead of wrapping to a negative count.
        if (channel.IsCoinExchange)
        {
            player.Coin = checked(player.Coin + item.Coins);
            status = WithdrawalRecord.Paid;
        }

        await session.UpdatePlayerAsync(player);
        // The leading 0 fills the id field of a record that has no id yet; the insert returns the
        // real one for the answer. Both time fields start at the same moment.
        var id = await session.InsertWithdrawalAsync(new WithdrawalRecord(0, player.Uid, channel.Id, channel.CardId, item.Id, channel.Title.ToStored(), item.Point,
            item.Price, receiveAccounts, status, string.Empty, context.Now, context.Now));
        return Exchanged(context, id, status, item.Coins, player.Balance);
    }

    // The refusals the request earns on its own come after the link check, as above, so the statement answers them.
    public ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken)
    {
        var receiveAccounts = context.Param.RequiredString("receiveAccounts", 512, allowEmpty: true).Trim();
        var cardId = context.Param.RequiredInt("cardId");
        var itemId = context.Param.RequiredString("itemId", 64);
        var economy = context.Services.Economy;
        var channel = economy.Channels.FirstOrDefault(c => c.CardId == cardId);
        var item = channel?.Items.FirstOrDefault(i => i.Id == itemId);
        // The first matching case wins, in the same order as the checks in HandleAsync: closed,
        // then not offered, then payee missing. A closed exchange with an unknown card therefore
        // reports closed. The value 0 means the request itself gives no reason to refuse.
        var refusal = !economy.ExchangeOpen ? OneStatementStatus.WithdrawalsClosed
            : channel is null || item is null ? OneStatementStatus.AmountNotOffered
            : !channel.IsCoinExchange && receiveAccounts.Length == 0 ? OneStatementStatus.EnterPayee
            : 0;
        var coinExchange = channel?.IsCoinExchange ?? false;
        var status = coinExchange ? WithdrawalRecord.Paid : WithdrawalRecord.UnderReview;
        // The record is built even when a refusal is set, so a missing channel or item falls back
        // to 0 and empty text instead of failing on null. The record's id and player uid are both
        // 0 here.
        var withdrawal = new WithdrawalRecord(0, 0, channel?.Id ?? 0, channel?.CardId ?? 0, item?.Id ?? string.Empty, channel?.Title.ToStored() ?? string.Empty,
            item?.Point ?? 0, item?.Price ?? string.Empty, receiveAccounts, status, string.Empty, context.Now, context.Now);
        var remark = channel is null || item is null ? string.Empty : channel.Title.Append(" " + item.Price).ToStored();
        // Hole 1 is the withdrawal id and hole 2 the balance, both unknown until the statement has
        // run; the HoleText numbers must match them. LinkedState 1 is the same LoginState value
        // that HandleAsync requires.
        return OneStatementClaims.RunAsync(context, token, store,
            Exchanged(context, OneStatementClaims.Hole(1), status, item?.Coins ?? 0, OneStatementClaims.Hole(2)),
            key => new ExchangeClaim(key, OneStatementClaims.Grants([], LocalText.Empty, context), LinkedState: 1, refusal, withdrawal.Point, item?.Coins ?? 0,
                coinExchange, withdrawal, economy.Message(ServerMessages.LedgerWithdrawal).ToStored(), remark,
                OneStatementClaims.HoleText(1), OneStatementClaims.HoleText(2)),
            cancellationToken);
    }

    private static Answer Exchanged(RequestContext context, long id, int status, int coins, int balance)
    {
        // The message follows the status alone; the coin amount is used only when the exchange is
        // already paid.
        var msg = status == WithdrawalRecord.Paid ? context.Say(ServerMessages.ExchangedCoins, coins) : context.Say(ServerMessages.WithdrawalUnderReview);
        return Answer.Ok(new { exchangeId = id, exchangeStatus = status, balance }, msg);
    }
}
