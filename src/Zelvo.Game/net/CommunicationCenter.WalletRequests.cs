using System.Text.Json.Nodes;
using Zelvo.Protocol;

namespace Zelvo.Game.Net;

// Wallet, withdrawals, invitations and contact.
public sealed partial class CommunicationCenter
{
    public void GetWalletInfo()
    {
        WalletState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_USER_USERFUNDS, "Wallet:",
            new JsonObject { ["uid"] = Uid },
            GetWalletInfo,
            answer =>
            {
                if (answer.Code != AnswerCode.Success)
                {
                    ShowMsg(answer);
                    return;
                }
                Data.WalletInfo = ServerJson.ReadWhole<WalletInfo>(answer.Data);
                WalletState = CommunicateState.Passed;
            });
    }

    public void GetFundingRecordsInfo()
    {
        FundingRecordsState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_USER_FUNDINGRECORDS, "FundingRecords:",
            new JsonObject { ["uid"] = Uid, ["languageCode"] = 0 },
            GetFundingRecordsInfo,
            answer =>
            {
                if (answer.Code != AnswerCode.Success)
                {
                    ShowMsg(answer);
                    return;
                }
                Data.FundingRecords = ServerJson.ReadMember<List<FundingRecords>>(answer.Data, "cashList");
                FundingRecordsState = CommunicateState.Passed;
            });
    }

    public void GetExchangeWays()
    {
        ExchangeWaysState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_SUER_EXCHANGEWAYS, "ExchangeWays:",
            new JsonObject { ["uid"] = Uid, ["languageCode"] = 0 },
            GetExchangeWays,
            answer =>
            {
                if (answer.Code != AnswerCode.Success)
                {
                    ShowMsg(answer);
                    return;
                }
                var ways = ServerJson.ReadMember<List<ExchangeWays>>(answer.Data, "allCards");
                Data.uploadwechat = ServerJson.OptionalString(answer.Data, "uploadwechat");
                Data.ExchangeWays = ways;
                ExchangeWaysState = CommunicateState.Passed;
            });
    }

    /// <param name="receiveAccounts">The payee details as the channel screen writes them; empty for the coin exchange.</param>
    public void SendExchange(string uuid, string receiveAccounts, int cardId, string itemId)
    {
        ExchangeState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_SUER_EXCHANGE, "Exchange:",
            new JsonObject { ["uid"] = Uid, ["uuid"] = uuid, ["receiveAccounts"] = receiveAccounts, ["cardId"] = cardId, ["itemId"] = itemId, ["languageCode"] = 0 },
            () => SendExchange(uuid, receiveAccounts, cardId, itemId),
            answer =>
            {
                ShowMsg(answer);
                if (answer.Code == AnswerCode.Success) ExchangeState = CommunicateState.Passed;
            });
    }

    public void GetExchangeRecord()
    {
        ExchangeRecordState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_SUER_EXCHANGERECORD, "ExchangeReward:",
            new JsonObject { ["uid"] = Uid, ["languageCode"] = 0 },
            GetExchangeRecord,
            answer =>
            {
                if (answer.Code != AnswerCode.Success)
                {
                    ShowMsg(answer);
                    return;
                }
                Data.ExchangeRecord = ServerJson.ReadMember<List<ExchangeRecord>>(answer.Data, "exchangeLog");
                ExchangeRecordState = CommunicateState.Passed;
            });
    }

    public void GetInviteInfo()
    {
        InviteInfoState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_SUER_INVITEINFO, "InviteInfo:",
            new JsonObject { ["uid"] = Uid, ["languageCode"] = 0 },
            GetInviteInfo,
            answer =>
            {
                if (answer.Code != AnswerCode.Success)
                {
                    ShowMsg(answer);
                    return;
                }
                Data.InviteInfo = ServerJson.ReadMember<InviteInfo>(answer.Data, "inviteInfo");
                InviteInfoState = CommunicateState.Passed;
            });
    }

    /// <summary>Redeems another player's invitation code; a success shows no message of its own.</summary>
    public void GetInviteReward(string inviteCode, string uuid)
    {
        InviteRewardState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_USER_GETGOLDBAR, "InviteReward:",
            new JsonObject { ["uid"] = Uid, ["inviteCode"] = inviteCode, ["uuid"] = uuid },
            () => GetInviteReward(inviteCode, uuid),
            answer =>
            {
                if (answer.Code != AnswerCode.Success)
                {
                    ShowMsg(answer);
                    return;
                }
                InviteRewardState = CommunicateState.Passed;
            });
    }

    /// <summary>Needs no account: the only request besides app start without "uid".</summary>
    public void GetContactUsInfo()
    {
        ContactUsState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_SUER_CONTACTUS, "ContactUs:",
            new JsonObject { ["languageCode"] = 0 },
            GetContactUsInfo,
            answer =>
            {
                if (answer.Code != AnswerCode.Success)
                {
                    ShowMsg(answer);
                    return;
                }
                Data.ContactUs = ServerJson.ReadWhole<ContactUs>(answer.Data);
                ContactUsState = CommunicateState.Passed;
            },
            " ContactUs:");
    }
}
