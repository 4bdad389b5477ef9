/*
 * Follows the lightning popup from its opening to its two ways out, the close button and the store
 * button. LightningPopupHome opens it over a known player's home, and each test scripts the
 * server's answer before tapping. The popup should leave for the store only after the goods
 * request has been accepted.
 */
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Tests.App;
using Zelvo.Game.Tests.Net;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Home;

public sealed class NotEnoughLightningTests : IDisposable
{
    private const string Popup = "Canvas/NotEnoughLightning";
    private readonly LightningPopupHome _home = new();

    private HomeScene Scene => _home.Scene;

    private ScriptedResponder Server => _home.Server;

    public void Dispose() => _home.Dispose();

    [Fact]
    public void The_popup_shows_its_message_over_the_header_and_closes()
    {
        Assert.True(Scene.Shown(Popup));
        var texts = Scene.Headless.Backend.DrawnTexts().ToList();
        Assert.Contains("Not enough lightning", texts);
        Assert.Contains("Get more", texts);

        Scene.Tap(Popup + "/Panel/Close");
        Assert.False(Scene.Find(Popup).ActiveSelf);
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void The_store_button_waits_for_the_goods_before_leaving()
    {
        var answer = new TaskCompletionSource();
        // The reply is held until the task completes, which lets the test look at the popup while
        // the request is still pending.
        Server.Script = _ => new ScriptedReply(200, "{\"code\":1,\"msg\":\"ok\",\"data\":{\"shopVideoInfo\":[]}}", Hold: answer.Task);
        Scene.Tap(Popup + "/Panel/JumpToShop");
        Scene.Net.PumpFor(0.3);
        // After 0.3 s without an answer the popup must still be up.
        Assert.True(Scene.Find(Popup).ActiveSelf);

        answer.SetResult();
        Assert.True(Scene.Net.Pump(() => !Scene.Find(Popup).ActiveSelf));
        Assert.Single(Server.Requests);
        Assert.Equal(CommunicateState.Passed, Scene.Net.Center.StroeGoodsState);
        Assert.True(Scene.Net.Pump(() => Scene.OpenWindow == WindowName.Store && Scene.Shown("Canvas/Store/Bg/NoData")));
        Assert.False(Scene.Net.HintShown);
    }

    [Fact]
    public void A_refused_store_request_leaves_the_popup_up()
    {
        // Code 0 marks the request as refused, and its msg is the text that the hint shows.
        Server.Script = _ => ScriptedReply.Json("{\"code\":0,\"msg\":\"Store closed\",\"data\":{}}");
        Scene.Tap(Popup + "/Panel/JumpToShop");
        Assert.True(Scene.Net.Pump(() => Scene.Net.HintShown));

        Assert.Equal("Store closed", Scene.Net.Canvas.HintText);
        Assert.True(Scene.Find(Popup).ActiveSelf);
    }
}
