/*
 * Sends the app start, account and level play requests and stores their answers in UserData. Each
 * method sets its own state flag to Communicating, sends, and moves the flag to Passed only after
 * the answer's data is stored, so a screen polling the flag can read the data at once. App start
 * goes straight to Send, while the others go through Request, which holds them back during a
 * sign-in. An answer that can't be read stops its handler in OnSuccess and leaves the flag at
 * Communicating.
 */
using System.Text.Json.Nodes;
using Zelvo.Game.App;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;
using Zelvo.Game.Windows;
using Zelvo.Protocol;

namespace Zelvo.Game.Net;

// App start, account and level play.
public sealed partial class CommunicationCenter
{
    /// <summary>
    /// Called by the start chain, and again by SignInAgainThenRepeat when another request is
    /// refused for its token. It can't use Request, which would queue it behind the very sign-in it
    /// performs.
    /// </summary>
    public void SendAppStartEventToServer()
    {
        SendAppStartEventToServerState = CommunicateState.Communicating;
        // From here until the pass, Request parks new calls in WaitForSignIn instead of sending
        // them with the old token.
        _signingIn = true;
        Send(new RequestContext
        {
            Path = NetworkCommunicationURL.INTERFACE_GAME_START,
            RequestTag = "AppStart url:",
            AnswerTag = "APP_START:result.Data:",
            Param = new JsonObject { ["languageCode"] = 0 },
            Retry = SendAppStartEventToServer,
            UsesLoading = false,
            Device = Data.AndroidDeviceInfo,
            PlainErrorLog = true,
            OnAnswer = answer =>
            {
                if (answer.Code == AnswerCode.Success)
                {
                    var info = ServerJson.ReadMember<UserInfo>(answer.Data, "userInfo");
                    var data = Data;
                    data.userInfo = info;
                    data.userInfoIsKept = false;
                    UserData.token = info.token ?? "";
                    data.isNewUser = ServerJson.OptionalInt(answer.Data, "isNewUser");
                    data.isViewExchange = ServerJson.OptionalInt(answer.Data, "isViewExchange");
                    Log("0是未开放地区+++++:" + data.isViewExchange);
                    _signingIn = false;
                    // Set after the record and token are stored, because RepeatAfterSignIn wakes
                    // on this value and then writes the new Uid into the parked requests.
                    SendAppStartEventToServerState = CommunicateState.Passed;
                }
                else if (answer.Code == AnswerCode.UpdateRequired)
                {
                    var updateUrl = ServerJson.Member(answer.Data, "updateUrl").GetString() ?? "";
                    var host = GameObject.Host;
                    // The sign-in stays open on this path: the flag is still Communicating and
                    // _signingIn still true, so the start chain and parked requests go on waiting.
                    HintCanvas.Instance.ShowRetry(answer.Msg, LocalizationManager.GetText(73, "Go now"), () => Platform.LinkOpener.Open(host, updateUrl));
                }
                else
                {
                    ShowMsg(answer);
                }
            },
        });
    }

    public void GetUserInfo()
    {
        UserInfoState = CommunicateState.Communicating;
        // Uid is read when the call is made; if the request is parked, RepeatAfterSignIn
        // overwrites it with the number the sign-in brought.
        Request(NetworkCommunicationURL.INTERFACE_GAME_GETUSERINFO, "UserInfo:",
            new JsonObject { ["uid"] = Uid, ["languageCode"] = 0 },
            GetUserInfo,
            StoreOnSuccess(data =>
            {
                // Storing a new object is what makes OnSuccess save the record for the next start,
                // as it compares references before and after the handler.
                Data.userInfo = ServerJson.ReadMember<UserInfo>(data, "userInfo");
                UserInfoState = CommunicateState.Passed;
            }));
    }

    public void SendGameStart(int gamelevel)
    {
        GameStartState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_GAME_GAMESTART, "GameStart:",
            new JsonObject { ["uid"] = Uid, ["gamelevel"] = gamelevel },
            () => SendGameStart(gamelevel),
            answer =>
            {
                // Handled here rather than by StoreOnSuccess, which would show a hint and leave
                // the flag at Communicating; the caller needs NotPassed to stop waiting. A first
                // Unauthorized answer doesn't get this far, since OnSuccess signs in and repeats
                // the request.
                if (answer.Code != AnswerCode.Success)
                {
                    WindowManager.instance?.OpenObj(WindowName.NotEnoughLightning);
                    GameStartState = CommunicateState.NotPassed;
                    return;
                }
                var startInfo = ServerJson.ReadWhole<GameStartInfo>(answer.Data);
                // Both parts are read before either is stored, so a failure on the second leaves
                // the earlier start info and player record as they were.
                var info = ServerJson.ReadMember<UserInfo>(answer.Data, "userInfo");
                Data.GameStartInfo = startInfo;
                Data.userInfo = info;
                GameStartState = CommunicateState.Passed;
            },
            " GameStart:");
    }

    /// <param name="type">1 when the hint was earned with a video, 2 when it is paid with coins.</param>
    public void GetGameTips(int type, string uuid)
    {
        GameTipsState = CommunicateState.Communicating;
        Request(NetworkCommunicationURL.INTERFACE_GAME_GAMETIPS, "GameTips:",
            new JsonObject { ["uid"] = Uid, ["type"] = type, ["uuid"] = uuid },
            () => GetGameTips(type, uuid),
            StoreOnSuccess(data =>
            {
                // Nothing from the answer is stored; the flag alone tells the caller that the hint
                // was granted.
                GameTipsState = CommunicateState.Passed;
            }),
            " GameTips:");
    }

    public void SendGameOver(int gamelevel, bool isDouble, string uuid)
    {
        GameOverState = CommunicateState.Communicating;
        // The retry passes the same uuid, so a level end sent again after a timeout carries the
        // identifier of the first attempt.
        Request(NetworkCommunicationURL.INTERFACE_GAME_GAMEOVER, "GameOver:",
            new JsonObject { ["uid"] = Uid, ["gamelevel"] = gamelevel, ["isDouble"] = isDouble, ["uuid"] = uuid },
            () => SendGameOver(gamelevel, isDouble, uuid),
            StoreOnSuccess(data =>
            {
                // This replaces the start info from SendGameStart but not Data.userInfo, so
                // OnSuccess saves no player record here.
                Data.GameStartInfo = ServerJson.ReadWhole<GameStartInfo>(data);
                GameOverState = CommunicateState.Passed;
            }));
    }

    /// <summary>Links the account; <paramref name="tptoken"/> is the Facebook access token the server checks the id against.</summary>
    public void SendFacebookLogInInfo(string tpid, string tpname, string icon, string tptoken = "")
    {
        FacebookLogInState = CommunicateState.Communicating;
        // The uid sits inside the nested "userInfo" object, where RepeatAfterSignIn looks before
        // it tries the top level.
        var account = new JsonObject { ["uid"] = Uid, ["tpid"] = tpid, ["tpname"] = tpname, ["tpicon"] = icon, ["tptype"] = "1", ["tptoken"] = tptoken };
        Request(NetworkCommunicationURL.INTERFACE_USER_FACEBOOKLOGIN, "FacebookLogIn:",
            new JsonObject { ["userInfo"] = account, ["languageCode"] = 0 },
            () => SendFacebookLogInInfo(tpid, tpname, icon, tptoken),
            StoreOnSuccess(data =>
            {
                var info = ServerJson.ReadMember<UserInfo>(data, "loginUser");
                Data.userInfo = info;
                // An answer without a token keeps the one we have rather than signing the player out.
                if (!string.IsNullOrEmpty(info.token)) UserData.token = info.token;
                FacebookLogInState = CommunicateState.Passed;
            }));
    }
}
