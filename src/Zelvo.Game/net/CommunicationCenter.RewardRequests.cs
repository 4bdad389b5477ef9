/*
 * Sends the requests for the lucky wheel, sign-in, level rewards, daily tasks and store, and keeps
 * their answers in the shared Data object. Each method first sets its own state to Communicating,
 * then sends a body with the player's uid, a callback that repeats the same call, and an answer
 * handler. Handlers store what they read before they move the state, so a screen that polls the
 * state finds the data in place. What a refusal does to the state differs by method, so check the
 * handler before relying on it.
 */
using System.Text.Json.Nodes;
using Zelvo.Protocol;

namespace Zelvo.Game.Net;

// Lucky wheel, sign-in, level rewards, daily tasks and store.
public sealed partial class CommunicationCenter
{
    /// <summary>
    /// Fetches the wheel's round into Data.luckRoundInfo. A repeat runs the whole method again, so
    /// the state returns to Communicating first.
    /// </summary>
    public void GetTurnTableInfo()
    {
        TurnTableInfoState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_GAME_TURNTABLE, "TurnTable+url:",
            new JsonObject { ["uid"] = Uid, ["languageCode"] = 0 },
            GetTurnTableInfo,
            StoreOnSuccess(data =>
            {
                Data.luckRoundInfo = ServerJson.ReadMember<luckRoundInfo>(data, "luckRoundInfo");
                TurnTableInfoState = CommunicateState.Passed;
            }),
            "TurnTable:");
    }

    /// <summary>
    /// Asks for a spin and stores the prize from "item" in Data.TruntableReward; the round info
    /// from GetTurnTableInfo is left as it was. The repeat callback captures uuid, so a repeated
    /// spin carries the same one.
    /// </summary>
    public void SendTurnTableReward(string uuid)
    {
        GetTurnTableRewardState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_GAME_STARTTURNTABLE, "GetTurnTableReward:",
            new JsonObject { ["uid"] = Uid, ["uuid"] = uuid, ["languageCode"] = 0 },
            () => SendTurnTableReward(uuid),
            StoreOnSuccess(data =>
            {
                Data.TruntableReward = ServerJson.ReadMember<truntable>(data, "item");
                GetTurnTableRewardState = CommunicateState.Passed;
            }));
    }

    /// <summary>Stores the calendar and passes whatever the code; the code only decides <see cref="SignrewardState"/>.</summary>
    public void GetSignInInfo()
    {
        SignInRewardState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_GAME_SIGNINREWARD, "SignReward:",
            new JsonObject { ["uid"] = Uid },
            GetSignInInfo,
            answer =>
            {
                Data.SignInData = ServerJson.ReadWhole<SignInData>(answer.Data);
                SignInRewardState = CommunicateState.Passed;
                // This second state is not reset when the request starts, so until the answer
                // arrives it still holds the previous outcome. Read it after SignInRewardState has
                // passed.
                SignrewardState = answer.Code == AnswerCode.Success ? CommunicateState.Passed : CommunicateState.NotPassed;
            });
    }

    /// <summary>Claims the day of the stored calendar, so it follows a passed <see cref="GetSignInInfo"/>.</summary>
    public void SendSignIn(string uuid, bool isDouble)
    {
        SignInState = CommunicateState.Communicating;
        // The day is read from the stored calendar when the body is built, and again on a repeat;
        // with no calendar stored it is sent as 0.
        Request(NetworkCommunicationURL.INTERFACE_GAME_SIGNIN, "SignIn:",
            new JsonObject { ["uid"] = Uid, ["signDay"] = Data.SignInData?.signDay ?? 0, ["uuid"] = uuid, ["isDouble"] = isDouble },
            () => SendSignIn(uuid, isDouble),
            answer =>
            {
                ShowMsg(answer);
                // A refused claim shows its message and leaves the state at Communicating, so a
                // waiting button has to watch RefusalsOf for this path as well.
                if (answer.Code == AnswerCode.Success) SignInState = CommunicateState.Passed;
            });
    }

    /// <summary>Passes whatever the code; the code decides <see cref="UserData.GameLevelRewadCode"/>.</summary>
    public void GetLevelRewardInfo()
    {
        LevelRewardState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_USER_LEVELREWARD, "LevelReward:",
            new JsonObject { ["uid"] = Uid },
            GetLevelRewardInfo,
            answer =>
            {
                if (answer.Code == AnswerCode.Success)
                {
                    Data.LevelRewards = ServerJson.ReadMember<List<LevelRewards>>(answer.Data, "userGameLevelReward");
                    Data.GameLevelRewadCode = 1;
                }
                else
                {
                    // The rewards stored earlier stay in place on a refusal, so check for code 1
                    // before treating LevelRewards as fresh.
                    Data.GameLevelRewadCode = 2;
                }
                LevelRewardState = CommunicateState.Passed;
            });
    }

    /// <summary>
    /// Claims the reward of one level. The state passes on any answer code, so Passed here means
    /// answered and not granted; the message shown carries the outcome.
    /// </summary>
    public void SendGetLevelReward(int gamelevel, string uuid)
    {
        GetLevelRewardState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_USER_GETLEVELREWARD, "GetLevelReward:",
            new JsonObject { ["uid"] = Uid, ["gamelevel"] = gamelevel, ["uuid"] = uuid },
            () => SendGetLevelReward(gamelevel, uuid),
            answer =>
            {
                ShowMsg(answer);
                GetLevelRewardState = CommunicateState.Passed;
            });
    }

    /// <summary>
    /// Replaces the stored task list with the one in the answer. Claiming a reward does not touch
    /// this list, so call this again to see the new task states.
    /// </summary>
    public void GetDailyTaskInfo()
    {
        DailyTaskState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_USER_DAILYTASK, "DailyInfo:",
            new JsonObject { ["uid"] = Uid },
            GetDailyTaskInfo,
            StoreOnSuccess(data =>
            {
                Data.DailyTaskInfo = ServerJson.ReadMember<List<DailyTaskInfo>>(data, "dailyTaskList");
                DailyTaskState = CommunicateState.Passed;
            }));
    }

    /// <summary>
    /// Claims one task's reward. Unlike SendGetLevelReward, this passes on success alone, and a
    /// refusal leaves the state at Communicating after the message.
    /// </summary>
    public void SendGetDailyTaskReward(int taskId, string uuid)
    {
        GetDailyTaskRewardState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_USER_GETDAILYTASKREWARD, "GetDailyTaskReward:",
            new JsonObject { ["uid"] = Uid, ["taskId"] = taskId, ["uuid"] = uuid },
            () => SendGetDailyTaskReward(taskId, uuid),
            answer =>
            {
                ShowMsg(answer);
                if (answer.Code == AnswerCode.Success) GetDailyTaskRewardState = CommunicateState.Passed;
            });
    }

    public void GetStoreGoods()
    {
        StroeGoodsState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_USER_STOREGOODS, "StroeGoods:",
            new JsonObject { ["uid"] = Uid },
            GetStoreGoods,
            StoreOnSuccess(data =>
            {
                Data.StoreGoods = ServerJson.ReadMember<List<StoreGoods>>(data, "shopVideoInfo");
                StroeGoodsState = CommunicateState.Passed;
            }));
    }

    /// <summary>
    /// Buys one store item; the same type, uuid and goodsId go out again on a repeat.
    /// </summary>
    public void SendBuyStoreGoods(int type, string uuid, int goodsId)
    {
        BuyStroeGoodsState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_USER_BUYSTOREGOODS, "BuyStroeGoods:",
            new JsonObject { ["uid"] = Uid, ["type"] = type, ["uuid"] = uuid, ["goodsId"] = goodsId },
            () => SendBuyStoreGoods(type, uuid, goodsId),
            answer =>
            {
                // A refusal ends here: the message is shown, zelvoShopInfo keeps its earlier value
                // and the state stays at Communicating.
                if (answer.Code != AnswerCode.Success)
                {
                    ShowMsg(answer);
                    return;
                }
                // The bought item is stored before the state passes, so a screen that sees Passed
                // can read it at once.
                Data.zelvoShopInfo = ServerJson.ReadMember<StoreGoods>(answer.Data, "zelvoShopInfo");
                ShowMsg(answer);
                BuyStroeGoodsState = CommunicateState.Passed;
            });
    }
}
