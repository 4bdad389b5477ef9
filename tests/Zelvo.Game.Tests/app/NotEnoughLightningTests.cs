/*
 * Opens the popup over a home scene whose server is a ScriptedResponder, so each test decides what
 * the store request gets back. The popup's store button asks for the goods first and moves to the
 * store only when they have arrived; a refusal keeps the popup open and shows the server's
 * message.
 */
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Net;

namespace Zelvo.Game.Tests.App;

public sealed class NotEnoughLightningTests : IDisposable
{
    private const string Popup = "Canvas/NotEnoughLightning";
    private readonly ScriptedResponder _server = new();
    private readonly HomeScene _scene;

    public NotEnoughLightningTests()
    {
        _scene = new HomeScene(_server.BaseUrl, d => d.userInfo = HomeScene.Player());
        // The player record is already in place from the HomeScene set-up; the 0.3 s after this
        // let the popup finish opening.
        WindowManager.instance!.OpenObj(WindowName.NotEnoughLightning);
        _scene.Headless.RunFor(0.3);
    }

    public void Dispose()
    {
        _scene.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void The_popup_shows_its_message_over_the_header_and_closes()
    {
        Assert.True(_scene.Shown(Popup));
        var texts = _scene.Headless.Backend.DrawnTexts().ToList();
        Assert.Contains("Not enough lightning", texts);
        Assert.Contains("Get more", texts);

        _scene.Tap(Popup + "/Panel/Close");
        Assert.False(_scene.Find(Popup).ActiveSelf);
        // Neither opening nor closing the popup talks to the server.
        Assert.Empty(_server.Requests);
    }

    [Fact]
    public void The_store_button_waits_for_the_goods_before_leaving()
    {
        // The reply is held until this task completes, which gives the test a stretch of time with
        // the request under way and the popup still up.
        var answer = new TaskCompletionSource();
        _server.Script = _ => new ScriptedReply(200, "{\"code\":1,\"msg\":\"ok\",\"data\":{\"shopVideoInfo\":[]}}", Hold: answer.Task);
        _scene.Tap(Popup + "/Panel/JumpToShop");
        _scene.Net.PumpFor(0.3);
        Assert.True(_scene.Find(Popup).ActiveSelf);

        answer.SetResult();
        Assert.True(_scene.Net.Pump(() => !_scene.Find(Popup).ActiveSelf));
        Assert.Single(_server.Requests);
        Assert.Equal(CommunicateState.Passed, _scene.Net.Center.StroeGoodsState);
        // The answer's shopVideoInfo list is empty, so the store opens on its NoData object and
        // not on goods.
        Assert.True(_scene.Net.Pump(() => _scene.OpenWindow == WindowName.Store && _scene.Shown("Canvas/Store/Bg/NoData")));
        Assert.False(_scene.Net.HintShown);
    }

    [Fact]
    public void A_refused_store_request_leaves_the_popup_up()
    {
        // Code 0 marks a refusal where the accepted answer above has code 1, and msg becomes the
        // toast.
        _server.Script = _ => ScriptedReply.Json("{\"code\":0,\"msg\":\"Store closed\",\"data\":{}}");
        _scene.Tap(Popup + "/Panel/JumpToShop");
        Assert.True(_scene.Net.Pump(() => _scene.Net.HintShown));

        Assert.Equal("Store closed", _scene.Net.Canvas.HintText);
        Assert.True(_scene.Find(Popup).ActiveSelf);
    }
}
