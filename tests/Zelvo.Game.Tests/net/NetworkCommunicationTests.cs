/*
 * Tests the raw POST layer beneath the request methods: what goes out as form and headers, and
 * which callback an answer reaches. Requests go straight to SendPost with callbacks that append to
 * one list, so a test can see which one ran, how often and with what text. A usable answer reaches
 * the success callback whatever its code, except the stop code 9, which is handled before either
 * callback. A failed request reaches the error callback, and an unreadable body with status 200
 * reaches none.
 */
using Zelvo.Game.Net;
using Zelvo.Game.Ui.Localization;
using Zelvo.Protocol;

namespace Zelvo.Game.Tests.Net;

public sealed class NetworkCommunicationTests : IDisposable
{
    private readonly ScriptedResponder _server = new();
    private readonly NetFixture _game;
    private readonly List<string> _calls = [];

    public NetworkCommunicationTests() => _game = new NetFixture(_server.BaseUrl);

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The prefix tells the callbacks apart, and the shared list also shows a second call that
    /// should not have happened.
    /// </summary>
    private void Post(params KeyValuePair<string, string>[] form) =>
        NetworkCommunication.Instance.SendPost(_server.BaseUrl + "/userCenter/userInfo", form,
            r => _calls.Add("success:" + r.Data), r => _calls.Add("error:" + r.Data));

    private static KeyValuePair<string, string> Field(string name, string value) => new(name, value);

    [Fact]
    public void Form_goes_url_encoded_in_field_order_with_the_four_headers_in_order()
    {
        // The space, ampersand, equals sign, slash and Chinese character would split or garble the
        // field if it were sent unencoded.
        Post(Field("device", "a b&c=d/中"), Field("param", "0a1b"));
        Assert.True(_game.Pump(() => _calls.Count == 1));

        var request = Assert.Single(_server.Requests);
        Assert.Equal(["device", "param"], request.Form.Select(f => f.Key));
        Assert.Equal("a b&c=d/中", request.Field("device"));
        var names = request.Headers.Select(h => h.Key).ToList();
        // Filtering keeps the order of arrival while leaving out headers that the HTTP client adds
        // itself.
        var ours = names.Where(n => n is "APP" or "Token" or "languageCode" or "appVersion").ToList();
        Assert.Equal(["APP", "Token", "languageCode", "appVersion"], ours);
        Assert.Equal("4", request.Header("APP"));
        Assert.Equal("1.2.3", request.Header("appVersion"));
        Assert.Equal("1", request.Header("languageCode")); // English loaded by the fixture
    }

    [Fact]
    public void After_a_language_switch_the_next_request_names_the_new_language()
    {
        LocalizationManager.LoadLanguage("zh");
        Post(Field("param", "00"));
        // Each answer is awaited before the next switch, so the two requests are recorded in
        // order: "zh" gives 0 and "English" gives 1.
        Assert.True(_game.Pump(() => _calls.Count == 1));
        LocalizationManager.LoadLanguage("English");
        Post(Field("param", "00"));
        Assert.True(_game.Pump(() => _calls.Count == 2));

        Assert.Equal("0", _server.Requests[0].Header("languageCode"));
        Assert.Equal("1", _server.Requests[1].Header("languageCode"));
    }

    [Fact]
    public void First_request_of_a_fresh_run_carries_an_empty_token_header_then_the_issued_one()
    {
        Post(Field("param", "00"));
        Assert.True(_game.Pump(() => _calls.Count == 1));
        UserData.token = "issued-token";
        Post(Field("param", "00"));
        Assert.True(_game.Pump(() => _calls.Count == 2));

        // Single throws when the header is missing, so an empty value is told apart from no header
        // at all.
        var first = _server.Requests[0].Headers.Single(h => h.Key == "Token");
        Assert.Equal("", first.Value);
        Assert.Equal("issued-token", _server.Requests[1].Header("Token"));
    }

    [Fact]
    public void Status_500_with_a_json_body_reaches_only_the_error_callback()
    {
        // The body alone would count as a pass with its code 1, so this shows that the status
        // decides.
        _server.Script = _ => new ScriptedReply(500, "{\"code\":1,\"msg\":\"fine\",\"data\":{}}");
        Post(Field("param", "00"));
        Assert.True(_game.Pump(() => _calls.Count == 1));
        // Pumps on after the first callback to catch a second one.
        _game.PumpFor(0.1);

        var call = Assert.Single(_calls);
        Assert.StartsWith("error:", call);
        Assert.Contains("500", call);
    }

    [Fact]
    public void A_limited_request_with_a_game_answer_reaches_the_answer_callback_so_its_message_is_shown()
    {
        // Status 429 is the exception to the rule for failed statuses: if the body is a game
        // answer, it goes to the success callback, where code 0 gets its message shown.
        _server.Script = _ => new ScriptedReply(429, "{\"code\":0,\"msg\":\"Too many requests, try again in a minute\",\"data\":{}}");
        Post(Field("param", "00"));
        Assert.True(_game.Pump(() => _calls.Count == 1));
        Assert.StartsWith("success:", Assert.Single(_calls));

        // A 429 without a game answer (a balancer's own page) is a failed request, as before.
        _server.Script = _ => new ScriptedReply(429, "<html>busy</html>", "text/html");
        Post(Field("param", "00"));
        Assert.True(_game.Pump(() => _calls.Count == 2));
        Assert.StartsWith("error:", _calls[1]);
    }

    [Fact]
    public void Network_failure_reaches_the_error_callback()
    {
        // Closes the port before sending, so the connection itself fails. The class disposes the
        // server again at the end, so its Dispose has to allow two calls.
        _server.Dispose();
        Post(Field("param", "00"));
        Assert.True(_game.Pump(() => _calls.Count == 1));
        Assert.StartsWith("error:", _calls[0]);
    }

    [Fact]
    public void Code_0_reaches_the_success_callback_unchanged()
    {
        // The uneven spacing and the line break would be lost if the body were parsed and written
        // out again, so the exact comparison shows that the raw text is handed on.
        const string body = "{ \"code\": 0, \"msg\": \"no\",\n \"data\": {\"x\": [1, 2]} }";
        _server.Script = _ => ScriptedReply.Json(body);
        Post(Field("param", "00"));
        Assert.True(_game.Pump(() => _calls.Count == 1));
        Assert.Equal("success:" + body, _calls[0]);
    }

    [Fact]
    public void Stop_answer_shows_the_exit_dialog_sets_the_flag_and_calls_neither_callback()
    {
        _server.Script = _ => ScriptedReply.Json("{\"code\":9,\"msg\":\"Down for maintenance\",\"data\":{}}");
        // SendPost is called directly here, so the test turns the spinner on itself to see the
        // stop answer turn it off.
        _game.Canvas.Loading!.SetActive(true);
        Post(Field("param", "00"));
        Assert.True(_game.Pump(() => _game.Center.ISCode_9));
        _game.PumpFor(0.1);

        Assert.Empty(_calls);
        Assert.False(_game.LoadingShown);
        Assert.True(_game.RetryShown);
        Assert.Equal("Down for maintenance", _game.Canvas.RetryMessage);
        Assert.Equal("Exit the game", _game.Canvas.RetryButtonLabel);

        // The same button that retries after a timeout now quits the game.
        _game.Canvas.Btn();
        Assert.True(_game.Headless.Backend.QuitRequested);
    }

    [Theory]
    [InlineData("<html><body>Bad gateway</body></html>")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"msg\":\"no code\"}")]
    [InlineData("")]
    public void Body_that_is_not_a_json_object_with_a_code_calls_nothing(string body)
    {
        _server.Script = _ => new ScriptedReply(200, body, "text/html");
        Post(Field("param", "00"));
        // A request is counted when it arrives, before its answer is written. The further 0.3
        // seconds give the answer time to come back and wrongly call something.
        Assert.True(_game.Pump(() => _server.Requests.Count == 1));
        _game.PumpFor(0.3);
        Assert.Empty(_calls);
        Assert.False(_game.Center.ISCode_9);
    }
}
