/*
 * Sends the requests for the wallet, funding records, withdrawals, invitations and contact
 * details. Each method sets its own state to Communicating, sends its body with a callback that
 * repeats the call with the same arguments, and sets the state again from the answer handler. The
 * fetching methods replace the matching field of Data before they set Passed, so a polling screen
 * reads complete data. SendExchange and GetInviteReward store nothing and report through their
 * state.
 */
using System.Text.Json.Nodes;
using Zelvo.Protocol;

namespace Zelvo.Game.Net;

// Wallet, withdrawals, invitations and contact.
public sealed partial class CommunicationCenter
{
    /// <summary>
    /// Reads the whole answer as the wallet, while most fetches here pick one named member out of
    /// it.
    /// </summary>
    public void GetWalletInfo()
    {
        WalletState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_USER_USERFUNDS, "Wallet:",
            new JsonObject { ["uid"] = Uid },
            GetWalletInfo,
            StoreOnSuccess(data =>
            {
                Data.WalletInfo = ServerJson.ReadWhole<WalletInfo>(data);
                WalletState = CommunicateState.Passed;
            }));
    }

    /// <summary>
    /// Replaces the stored records with the "cashList" of the answer; nothing is appended to the
    /// earlier list.
    /// </summary>
    public void GetFundingRecordsInfo()
    {
        FundingRecordsState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_USER_FUNDINGRECORDS, "FundingRecords:",
            new JsonObject { ["uid"] = Uid, ["languageCode"] = 0 },
            GetFundingRecordsInfo,
            StoreOnSuccess(data =>
            {
                Data.FundingRecords = ServerJson.ReadMember<List<FundingRecords>>(data, "cashList");
                FundingRecordsState = CommunicateState.Passed;
            }));
    }

    public void GetExchangeWays()
    {
        ExchangeWaysState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_SUER_EXCHANGEWAYS, "ExchangeWays:",
            new JsonObject { ["uid"] = Uid, ["languageCode"] = 0 },
            GetExchangeWays,
            StoreOnSuccess(data =>
            {
                // The list is read first and stored after uploadwechat, so if reading it throws,
                // neither field changes. ExchangeWaysState passes when both are in place.
                var ways = ServerJson.ReadMember<List<ExchangeWays>>(data, "allCards");
                Data.uploadwechat = ServerJson.OptionalString(data, "uploadwechat");
                Data.ExchangeWays = ways;
                ExchangeWaysState = CommunicateState.Passed;
            }));
    }

    /// <param name="receiveAccounts">The payee details as the channel screen writes them; empty for the coin exchange.</param>
    public void SendExchange(string uuid, string receiveAccounts, int cardId, string itemId)
    {
        // This also clears a NotPassed left by an earlier attempt, which a polling screen would
        // otherwise take as the refusal of the new one.
        ExchangeState = CommunicateState.Communicating;
        // A repeat sends the same uuid, payee details, card and item, because the callback
        // captures the arguments of the first call.
        Request(NetworkCommunicationURL.INTERFACE_SUER_EXCHANGE, "Exchange:",
            new JsonObject { ["uid"] = Uid, ["uuid"] = uuid, ["receiveAccounts"] = receiveAccounts, ["cardId"] = cardId, ["itemId"] = itemId, ["languageCode"] = 0 },
            () => SendExchange(uuid, receiveAccounts, cardId, itemId),
            answer =>
            {
                // The message is shown for success and refusal alike, before the state changes.
                ShowMsg(answer);
                // A refusal is told apart from a request still on its way, so the screen can free its confirm button.
                ExchangeState = answer.Code == AnswerCode.Success ? CommunicateState.Passed : CommunicateState.NotPassed;
            });
    }

    /// <summary>
    /// Loads the player's past exchanges from "exchangeLog". SendExchange does not add to this
    /// list, so fetch it again after an exchange to show the new entry.
    /// </summary>
    public void GetExchangeRecord()
    {
        ExchangeRecordState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_SUER_EXCHANGERECORD, "ExchangeReward:",
            new JsonObject { ["uid"] = Uid, ["languageCode"] = 0 },
            GetExchangeRecord,
            StoreOnSuccess(data =>
            {
                Data.ExchangeRecord = ServerJson.ReadMember<List<ExchangeRecord>>(data, "exchangeLog");
                ExchangeRecordState = CommunicateState.Passed;
            }));
    }

    /// <summary>
    /// Loads the player's invitation data. Redeeming a code through GetInviteReward leaves it
    /// unchanged, as the two use separate states and paths.
    /// </summary>
    public void GetInviteInfo()
    {
        InviteInfoState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_SUER_INVITEINFO, "InviteInfo:",
            new JsonObject { ["uid"] = Uid, ["languageCode"] = 0 },
            GetInviteInfo,
            StoreOnSuccess(data =>
            {
                Data.InviteInfo = ServerJson.ReadMember<InviteInfo>(data, "inviteInfo");
                InviteInfoState = CommunicateState.Passed;
            }));
    }

    /// <summary>Redeems another player's invitation code; a success shows no message of its own.</summary>
    public void GetInviteReward(string inviteCode, string uuid)
    {
        // Nothing from the answer is stored, so a screen that shows a balance must fetch the
        // wallet or user data again after this passes.
        InviteRewardState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_USER_GETGOLDBAR, "InviteReward:",
            new JsonObject { ["uid"] = Uid, ["inviteCode"] = inviteCode, ["uuid"] = uuid },
            () => GetInviteReward(inviteCode, uuid),
            StoreOnSuccess(data =>
            {
                InviteRewardState = CommunicateState.Passed;
            }));
    }

    /// <summary>Needs no account: the only request besides app start without "uid".</summary>
    public void GetContactUsInfo()
    {
        ContactUsState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_SUER_CONTACTUS, "ContactUs:",
            new JsonObject { ["languageCode"] = 0 },
            GetContactUsInfo,
            StoreOnSuccess(data =>
            {
                // The answer as a whole is the contact record, so it is read without a member name
                // and replaces the earlier one.
                Data.ContactUs = ServerJson.ReadWhole<ContactUs>(data);
                ContactUsState = CommunicateState.Passed;
            }),
            " ContactUs:");
    }
}
