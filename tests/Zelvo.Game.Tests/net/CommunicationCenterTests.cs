/*
 * Drives the game's request methods against a scripted local HTTP server and checks three results:
 * the request's state flag, the stored record, and what the canvas shows. Each test scripts the
 * answer first, sends, pumps frames until a condition holds, then asserts. Pumping spends real
 * time without moving the clock, so HTTP answers can arrive while no timeout runs down; a timeout
 * is brought on separately by a 20 second jump. A held answer plays the slow server.
 */
using Zelvo.Game.Net;
using Zelvo.Protocol;

namespace Zelvo.Game.Tests.Net;

public sealed class CommunicationCenterTests : IDisposable
{
    private readonly ScriptedResponder _server = new();
    private readonly NetFixture _game;

    public CommunicationCenterTests()
    {
        // The server comes first, made by its field initializer, because the fixture needs its
        // address.
        _game = new NetFixture(_server.BaseUrl);
        _game.SignedInAs(42);
    }

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Code 1 is the passing answer. The coin value 30 is what the test reads back from the stored
    /// record.
    /// </summary>
    private const string OverAnswer = "{\"code\":1,\"msg\":\"\",\"data\":{\"coin\":30,\"bullion\":2}}";

    [Fact]
    public void A_passing_request_stores_its_record_and_a_new_call_resets_the_flag()
    {
        _server.Script = _ => ScriptedReply.Json(OverAnswer);
        _game.Center.SendGameOver(5, false, "u-1");
        // Asserted before any frame is pumped, so the spinner has to come up within the send call
        // itself.
        Assert.True(_game.LoadingShown);
        Assert.True(_game.Pump(() => _game.Center.GameOverState == CommunicateState.Passed));
        Assert.False(_game.LoadingShown);
        Assert.Equal(30, _game.Data.GameStartInfo!.coin);

        _game.Center.SendGameOver(6, false, "u-2");
        // No frame is pumped after the second send, so this sees the flag that the call sets and
        // not the outcome of its answer.
        Assert.Equal(CommunicateState.Communicating, _game.Center.GameOverState);
    }

    [Fact]
    public void Refusal_shows_the_message_for_two_seconds_and_leaves_the_flag()
    {
        // Code 0 takes the refusal path: the server's message goes to the hint, no record is
        // stored, and the flag stays at Communicating instead of reaching Passed.
        _server.Script = _ => ScriptedReply.Json("{\"code\":0,\"msg\":\"Already claimed\",\"data\":{}}");
        _game.Center.SendGameOver(5, false, "u-1");
        Assert.True(_game.Pump(() => _game.HintShown));

        Assert.Equal("Already claimed", _game.Canvas.HintText);
        Assert.Equal(CommunicateState.Communicating, _game.Center.GameOverState);
        Assert.Null(_game.Data.GameStartInfo);
        // The two runs bracket the limit: at 1.9 seconds the hint is still up, and at 2.1 seconds
        // it is gone.
        _game.Headless.RunFor(1.9);
        Assert.True(_game.HintShown);
        _game.Headless.RunFor(0.2);
        Assert.False(_game.HintShown);
    }

    [Fact]
    public void Retry_after_a_timeout_resends_the_same_param_and_drops_the_late_first_answer()
    {
        var release = new TaskCompletionSource();
        var answers = 0;
        // The first request draws the held answer with coin 111 and later ones get 222 at once, so
        // the stored coin tells which answer was used. The counter is interlocked because the
        // script runs on the server's side, outside the test's own flow.
        _server.Script = _ => Interlocked.Increment(ref answers) == 1
            ? new ScriptedReply(200, "{\"code\":1,\"msg\":\"\",\"data\":{\"coin\":111}}", Hold: release.Task)
            : ScriptedReply.Json("{\"code\":1,\"msg\":\"\",\"data\":{\"coin\":222}}");
        var id = CommunicationCenter.uuid();
        _game.Center.SendGameOver(5, true, id);
        // The first request has to be at the server before the clock jumps, so that it, and not
        // the retry, draws the held answer.
        Assert.True(_game.Pump(() => _server.Requests.Count == 1));

        _game.Elapse(20);
        Assert.True(_game.RetryShown);
        Assert.Equal("Connection timed out", _game.Canvas.RetryMessage);
        Assert.Equal("Tap to retry", _game.Canvas.RetryButtonLabel);
        Assert.False(_game.LoadingShown);

        _game.Canvas.Btn();
        Assert.False(_game.RetryShown);
        Assert.True(_game.LoadingShown);
        Assert.True(_game.Pump(() => _game.Center.GameOverState == CommunicateState.Passed));
        Assert.Equal(222, _game.Data.GameStartInfo!.coin);

        // Lets the first answer out only after the retry has passed. Had it still been accepted,
        // the coin would change from 222 to 111 during the extra pumping.
        release.SetResult();
        _game.PumpFor(0.3);
        Assert.Equal(222, _game.Data.GameStartInfo!.coin);

        Assert.Equal(2, _server.Requests.Count);
        // Equal ciphertexts under the same key mean equal plaintexts, so the retry reuses the uuid
        // and does not make a new one. The next check deciphers the param to show that it is the
        // caller's id.
        Assert.Equal(_server.Requests[0].Field("param"), _server.Requests[1].Field("param"));
        Assert.Contains($"\"uuid\": \"{id}\"", _server.Requests[1].DecipherParam(NetFixture.Key));
    }

    [Fact]
    public void Two_simultaneous_timeouts_share_the_one_dialog_and_one_tap_retries_both()
    {
        var hold = new TaskCompletionSource();
        // The responder records a request before it asks the script, so the count includes the
        // current one: requests 1 and 2 are held, and retries 3 and 4 are answered. The path picks
        // the body because each handler reads its own list.
        _server.Script = r => _server.Requests.Count <= 2
            ? new ScriptedReply(200, "{}", Hold: hold.Task)
            : ScriptedReply.Json(r.Path.EndsWith("taskView") ? "{\"code\":1,\"msg\":\"\",\"data\":{\"dailyTaskList\":[]}}" : "{\"code\":1,\"msg\":\"\",\"data\":{\"shopVideoInfo\":[]}}");
        _game.Center.GetDailyTaskInfo();
        _game.Center.GetStoreGoods();
        Assert.True(_game.Pump(() => _server.Requests.Count == 2));

        _game.Elapse(20);
        Assert.True(_game.RetryShown);
        _game.Canvas.Btn();

        Assert.True(_game.Pump(() => _game.Center.DailyTaskState == CommunicateState.Passed && _game.Center.StroeGoodsState == CommunicateState.Passed));
        // Two first attempts plus two retries make four, so the single tap resent both requests
        // and neither of them twice.
        Assert.Equal(4, _server.Requests.Count);
        Assert.False(_game.RetryShown);
        // Frees the two held replies so that the server's handlers need not wait on them any
        // longer.
        hold.SetResult();
    }

    [Fact]
    public void Html_page_calls_nothing_and_the_watchdog_then_offers_the_retry()
    {
        var pages = 0;
        // The status is 200, so this is no transport failure; only the body is unusable. The
        // second request gets a proper record, which lets the retry pass.
        _server.Script = _ => Interlocked.Increment(ref pages) == 1
            ? new ScriptedReply(200, "<html><body>Proxy error</body></html>", "text/html")
            : ScriptedReply.Json("{\"code\":1,\"msg\":\"\",\"data\":{\"userInfo\":{\"uid\":42,\"coin\":9}}}");
        _game.Center.GetUserInfo();
        Assert.True(_game.Pump(() => _server.Requests.Count == 1));
        _game.PumpFor(0.2);
        // With neither callback run, nothing takes the spinner down and no dialog opens. Only the
        // 20 second timeout below moves the player on.
        Assert.True(_game.LoadingShown);
        Assert.False(_game.RetryShown);

        _game.Elapse(20);
        Assert.True(_game.RetryShown);
        _game.Canvas.Btn();
        Assert.True(_game.Pump(() => _game.Center.UserInfoState == CommunicateState.Passed));
        Assert.Equal(9, _game.Data.userInfo!.coin);
    }

    [Fact]
    public void Transport_failure_hides_the_spinner_and_offers_the_same_request_again()
    {
        var failures = 0;
        _server.Script = _ => Interlocked.Increment(ref failures) == 1
            ? new ScriptedReply(502, "bad gateway", "text/plain")
            : ScriptedReply.Json("{\"code\":1,\"msg\":\"\",\"data\":{}}");
        _game.Center.GetGameTips(2, "tip-1");
        // The clock is not jumped here: a failed status brings up the retry by itself, unlike the
        // unreadable page with status 200, which has to wait for the timeout.
        Assert.True(_game.Pump(() => _game.RetryShown));
        Assert.False(_game.LoadingShown);
        Assert.Equal(CommunicateState.Communicating, _game.Center.GameTipsState);
        Assert.Contains(_game.Log.Lines, l => l.StartsWith("Error") && l.Contains("502"));

        _game.Canvas.Btn();
        Assert.True(_game.Pump(() => _game.Center.GameTipsState == CommunicateState.Passed));
        Assert.Equal(_server.Requests[0].Field("param"), _server.Requests[1].Field("param"));
    }

    [Fact]
    public void After_the_stop_answer_other_timeouts_stay_silent()
    {
        var hold = new TaskCompletionSource();
        // The user info request gets the stop answer with code 9, while the store request stays
        // unanswered so that its timer is still running when the stop arrives.
        _server.Script = r => r.Path.EndsWith("userInfo")
            ? ScriptedReply.Json("{\"code\":9,\"msg\":\"Closed\",\"data\":{}}")
            : new ScriptedReply(200, "{}", Hold: hold.Task);
        _game.Center.GetStoreGoods();
        _game.Center.GetUserInfo();
        Assert.True(_game.Pump(() => _game.Center.ISCode_9));
        Assert.Equal("Closed", _game.Canvas.RetryMessage);

        // Expires the store request's timer. Its timeout text and retry label must not replace the
        // stop message and exit label already on the dialog.
        _game.Elapse(20);
        Assert.Equal("Closed", _game.Canvas.RetryMessage);
        Assert.Equal("Exit the game", _game.Canvas.RetryButtonLabel);
        hold.SetResult();
    }

    [Fact]
    public void Answer_lacking_the_member_the_handler_reads_leaves_the_flag()
    {
        _server.Script = _ => ScriptedReply.Json("{\"code\":1,\"msg\":\"\",\"data\":{\"other\":1}}");
        _game.Center.GetInviteInfo();
        // The spinner goes down although the handler fails to find its member, so its hiding marks
        // the answer as received and the flag can be checked after it.
        Assert.True(_game.Pump(() => !_game.LoadingShown));
        _game.PumpFor(0.1);
        Assert.Equal(CommunicateState.Communicating, _game.Center.InviteInfoState);
        Assert.Null(_game.Data.InviteInfo);
    }

    [Fact]
    public void The_log_never_contains_the_token()
    {
        const string token = "T0k3n-very-secret-123";
        // The token appears at two depths and in two spellings, "token" and "Token", so masking
        // only the top level or one casing would leak it into the log.
        _server.Script = _ => ScriptedReply.Json(
            "{\"code\":1,\"msg\":\"\",\"data\":{\"isNewUser\":1,\"isViewExchange\":1,\"userInfo\":{\"uid\":7,\"token\":\"" + token + "\",\"inner\":{\"Token\":\"" + token + "\"}}}}");
        _game.Data.AndroidDeviceInfo = "{\"os\":\"linux\"}";
        _game.Center.SendAppStartEventToServer();
        Assert.True(_game.Pump(() => _game.Center.SendAppStartEventToServerState == CommunicateState.Passed));
        // A second request is needed to see the token from the start answer go out as a header.
        _game.Center.GetUserInfo();
        Assert.True(_game.Pump(() => _server.Requests.Count == 2));

        Assert.Equal(token, UserData.token);
        Assert.Equal(token, _server.Requests[1].Header("Token"));
        // Finding the mask shows that the body was logged and masked; the absence check at the end
        // would also hold if nothing had been logged.
        Assert.Contains(_game.Log.Lines, l => l.StartsWith("APP_START:result.Data:") && l.Contains(TokenMask.Mask));
        Assert.Contains(_game.Log.Lines, l => l == "AppStart url:" + _server.BaseUrl + NetworkCommunicationURL.INTERFACE_GAME_START);
        Assert.Contains(_game.Log.Lines, l => l == "0是未开放地区+++++:1");
        Assert.DoesNotContain(token, _game.Log.All);
    }

    /// <summary>
    /// The first case nests a token inside an array. The second is not JSON, so it cannot be masked
    /// by walking a parsed tree, and it varies the casing.
    /// </summary>
    [Theory]
    [InlineData("{\"token\":\"abc\",\"a\":[{\"token\":\"def\"}]}")]
    [InlineData("not json \"token\": \"abc\" nor \"TOKEN\":\"def\"")]
    public void Token_mask_covers_every_depth_and_non_json_text(string body)
    {
        var masked = TokenMask.Apply(body);
        Assert.DoesNotContain("abc", masked);
        Assert.DoesNotContain("def", masked);
    }

    [Fact]
    public void Uuids_are_lowercase_version_4()
    {
        var a = CommunicationCenter.uuid();
        // The third group has to start with the version digit 4 and the fourth with 8, 9, a or b,
        // the variant bits. Capital letters fail the match.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$", a);
        Assert.NotEqual(a, CommunicationCenter.uuid());
    }
}
