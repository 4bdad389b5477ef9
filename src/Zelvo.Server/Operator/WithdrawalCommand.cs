/*
 * Lists withdrawals and settles those under review from the command line. RunAsync reads the
 * settings through OperatorSetup, opens the store and picks the action by the first word;
 * ReviewAsync then checks the withdrawal and records the decision in one store write. Results go
 * to the output writer, while setting problems and the usage line go to the error writer when one
 * is given. The exit code is 0 for a listing or a decision made, 1 for a decision refused, and
 * ExitCodes.BadSettings for unusable settings or words.
 */
using System.Globalization;
using Zelvo.Server.Economy;
using Zelvo.Server.Hosting;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Operator;

/// <summary>
/// "withdrawals list [all]", "withdrawals approve ID", "withdrawals reject ID [reason]": the operator's review of
/// withdrawals, on the same database as the server (which may keep running meanwhile).
/// </summary>
public static class WithdrawalCommand
{
    public const string Name = "withdrawals";

    /// <summary>
    /// The args still start with the command's own name, which OperatorSetup.Read skips:
    /// "withdrawals reject 12 late" gives the words "reject", "12", "late".
    /// </summary>
    public static async Task<int> RunAsync(string[] args, TextWriter output, IDictionary<string, string?>? overrides = null, TimeProvider? time = null, TextWriter? error = null)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        OperatorSetup setup;
        try
        {
            setup = OperatorSetup.Read(args, overrides);
        }
        catch (BadSettingsException e)
        {
            foreach (var problem in e.Problems) await (error ?? output).WriteLineAsync(problem);
            return ExitCodes.BadSettings;
        }

        var words = setup.Words;
        var config = setup.Configuration;
        var now = (time ?? TimeProvider.System).GetUtcNow().ToUnixTimeSeconds();

        await using var store = await GameStoreFactory.OpenAsync(config);
        switch (words.FirstOrDefault())
        {
            case "list":
                // Any second word other than "all" is ignored, so "list paid" shows the same rows
                // as "list".
                var all = words.Skip(1).FirstOrDefault() == "all";
                var list = await store.ReadAsync(s => s.ListWithdrawalsAsync(null, all ? null : WithdrawalRecord.UnderReview, 1000));
                await output.WriteLineAsync(list.Count == 0 ? "No withdrawals." : "id\tuid\tstatus\tchannel\tamount\tgold bars\tpayee\tcreated (UTC)");
                foreach (var w in list)
                {
                    // Line breaks in the payee become spaces, because each withdrawal must stay on
                    // one row of the tab-separated table.
                    await output.WriteLineAsync(string.Join('\t', w.Id, w.Uid, StatusName(w.Status), w.CardName, w.Price, w.Point,
                        w.ReceiveAccounts.ReplaceLineEndings(" "), DateTimeOffset.FromUnixTimeSeconds(w.CreatedAt).ToString("u", CultureInfo.InvariantCulture)));
                }

                return 0;
            // A missing or malformed id fails the guard and ends at the usage line below, before
            // anything is written.
            case "approve" when TryId(words, out var id):
                return await ReviewAsync(store, id, approve: true, string.Empty, now, output);
            case "reject" when TryId(words, out var id):
                // The reason is every word after the id, or empty when there is none. The economy
                // is loaded before ReviewAsync is entered, so a file that cannot be used ends the
                // command with the withdrawal untouched.
                return await ReviewAsync(store, id, approve: false, string.Join(' ', words.Skip(2)), now, output, EconomyLoader.Load(config["Economy:File"]));
            default:
                await (error ?? output).WriteLineAsync("Usage: withdrawals list [all] | approve ID | reject ID [reason]");
                return ExitCodes.BadSettings;
        }
    }

    /// <summary>Only a withdrawal under review can be decided; a rejection gives the gold bars back in the same transaction.</summary>
    private static async Task<int> ReviewAsync(IGameStore store, long id, bool approve, string reason, long now, TextWriter output, EconomyRules? economy = null)
    {
        // The write yields null when the decision was made, else the sentence that says why not.
        // The status is checked in the same write that changes it, so repeating a rejection finds
        // "rejected" and does not pay the gold bars back twice.
        var result = await store.WriteAsync<string?>(async s =>
        {
            var w = await s.FindWithdrawalAsync(id);
            if (w is null)
            {
                return $"No withdrawal {id}.";
            }

            if (w.Status != WithdrawalRecord.UnderReview)
            {
                return $"Withdrawal {id} is already {StatusName(w.Status)}.";
            }

            if (approve)
            {
                await s.SetWithdrawalStatusAsync(id, WithdrawalRecord.Paid, string.Empty, now);
                return null;
            }

            await s.AddBalanceAsync(w.Uid, w.Point);
            // Stored in both languages, like every text the player reads back later.
            var messages = economy ?? throw new InvalidOperationException("A rejection needs the economy's messages.");
            // The ledger entry carries the same amount as the balance change above, so the two
            // must stay equal. Its detail is the channel's name with the price after it.
            await s.AddLedgerAsync(w.Uid, w.Point, messages.Message(ServerMessages.LedgerWithdrawalReturned).ToStored(), LocalText.FromStored(w.CardName).Append(" " + w.Price).ToStored(), LedgerEntry.Refund, now);
            var note = reason.Length > 0 ? messages.Message(ServerMessages.RejectedWithReason, reason).ToStored() : string.Empty;
            await s.SetWithdrawalStatusAsync(id, WithdrawalRecord.Rejected, note, now);
            return null;
        });

        await output.WriteLineAsync(result ?? $"Withdrawal {id} {(approve ? "approved" : "rejected; gold bars returned")}.");
        return result is null ? 0 : 1;
    }

    private static bool TryId(string[] words, out long id)
    {
        id = 0;
        // NumberStyles.None takes digits only: "12" passes, while "-12", "+12", " 12" and a number
        // too large for a long fail.
        return words.Length >= 2 && long.TryParse(words[1], NumberStyles.None, CultureInfo.InvariantCulture, out id);
    }

    /// <summary>
    /// A status without a name here is shown as its number instead of failing the listing.
    /// </summary>
    private static string StatusName(int status) => status switch
    {
        WithdrawalRecord.UnderReview => "under review",
        WithdrawalRecord.Paid => "paid",
        WithdrawalRecord.Rejected => "rejected",
        _ => status.ToString(CultureInfo.InvariantCulture),
    };
}
