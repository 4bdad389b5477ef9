using Zelvo.Engine.Core;
using Zelvo.Engine.Storage;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;

namespace Zelvo.Game.Tests.Platform;

public sealed class FBManagerTests
{
    [Fact]
    public void Signing_in_sends_the_id_name_and_avatar_and_a_passed_request_hides_the_login()
    {
        using var bed = new FacebookTestBed();
        var canvas = new GameObject(bed.Host, "Canvas", null, true);
        var login = new GameObject(bed.Host, "Login", canvas.Transform, true);
        Assert.True(bed.Manager.isInit);

        bed.Manager.FacebookLogin();
        Assert.True(bed.Dialog.IsShowing);
        bed.SignInAs("Mia");

        Assert.True(bed.Net.Pump(() => bed.ButtonStates.Count > 0));
        var sent = Assert.Single(bed.Sent);
        var id = bed.Host.Settings.GetString(DesktopFacebookAccount.IdKey);
        Assert.Equal(id, (string?)sent["tpid"]);
        Assert.Equal("Mia", (string?)sent["tpname"]);
        Assert.Matches("^" + bed.ServerUrl + @"/pictures/avatar/\d{1,2}\.png$", (string)sent["tpicon"]!);
        Assert.Equal([false], bed.ButtonStates);
        Assert.False(login.ActiveSelf);
        Assert.DoesNotContain(DesktopFacebook.Instance.AccessToken!.TokenString, bed.Net.Log.All, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_presses_before_the_first_flow_ends_both_finish_when_the_request_passes()
    {
        using var bed = new FacebookTestBed { ServerAccepts = false };
        bed.Manager.FacebookLogin();
        bed.SignInAs("Mia");
        Assert.True(bed.Net.Pump(() => bed.Sent.Count == 1 && bed.Net.HintShown));
        bed.Net.PumpFor(0.2);
        Assert.Empty(bed.ButtonStates);

        bed.ServerAccepts = true;
        bed.Manager.FacebookLogin();
        bed.PressSignIn();

        Assert.True(bed.Net.Pump(() => bed.ButtonStates.Count == 2));
        Assert.Equal(2, bed.Sent.Count);
        Assert.Equal(CommunicateState.Passed, CommunicationCenter.Instance.FacebookLogInState);
    }

    [Fact]
    public void Presses_while_the_dialog_is_open_share_its_answer()
    {
        using var bed = new FacebookTestBed();
        bed.Manager.FacebookLogin();
        bed.Manager.FacebookLogin();
        bed.SignInAs("Mia");
        Assert.True(bed.Net.Pump(() => bed.ButtonStates.Count == 2));
        Assert.Equal(2, bed.Sent.Count);
    }

    [Fact]
    public void Cancel_is_a_cancelled_login_that_sends_nothing_and_keeps_the_button()
    {
        using var bed = new FacebookTestBed();
        bed.Manager.FacebookLogin();
        bed.Headless.TapUi(bed.Dialog.CancelButton.GameObject);
        bed.Net.PumpFor(0.3);
        Assert.False(bed.Dialog.IsShowing);
        Assert.False(DesktopFacebook.Instance.IsLoggedIn);
        Assert.Contains("User cancelled login", bed.Net.Log.All, StringComparison.Ordinal);
        Assert.Empty(bed.Sent);
        Assert.Empty(bed.ButtonStates);
    }

    [Fact]
    public void Sign_in_needs_a_name()
    {
        using var bed = new FacebookTestBed();
        bed.Manager.FacebookLogin();
        Assert.False(bed.Dialog.SignInButton.Interactable);
        bed.PressSignIn();
        Assert.True(bed.Dialog.IsShowing);
        Assert.False(DesktopFacebook.Instance.IsLoggedIn);
    }

    [Theory]
    [InlineData("""{"id":"1001","name":"Mia"}""")]
    [InlineData("""{"id":"1001","name":"Mia","picture":{}}""")]
    [InlineData("""{"id":"1001","name":"Mia","picture":{"data":{"url":7}}}""")]
    [InlineData("""{"name":"Mia","picture":{"data":{"url":"http://a/1.png"}}}""")]
    [InlineData("""[1,2]""")]
    [InlineData("""not json""")]
    public void A_graph_answer_without_the_three_texts_sends_nothing(string answer)
    {
        using var bed = new FacebookTestBed();
        bed.Manager.ResolveJson(answer);
        bed.Net.PumpFor(0.2);
        Assert.Empty(bed.Sent);
    }

    [Fact]
    public void The_desktop_id_is_made_once_and_kept_in_the_settings_file()
    {
        using var bed = new FacebookTestBed();
        var first = DesktopFacebookAccount.GetOrCreateId(bed.Host.Settings);
        Assert.Matches(@"^10\d{13}$", first);
        Assert.Equal(first, DesktopFacebookAccount.GetOrCreateId(bed.Host.Settings));
        var reread = new Settings(bed.Host.Settings.FilePath, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);
        Assert.Equal(first, reread.GetString(DesktopFacebookAccount.IdKey));
    }
}
