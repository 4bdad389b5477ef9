using Zelvo.Engine.Core;
using Zelvo.Engine.Storage;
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

        var (id, name, url) = Assert.Single(bed.Sent);
        Assert.Equal("Mia", name);
        Assert.Equal(id, bed.Host.Settings.GetString(DesktopFacebookAccount.IdKey));
        Assert.Matches(@"^http://127\.0\.0\.1:5901/pictures/avatar/\d{1,2}\.png$", url);
        Assert.True(login.ActiveSelf);
        Assert.Empty(bed.ButtonStates);

        bed.Passed = true;
        bed.Headless.Step(2);

        Assert.False(login.ActiveSelf);
        Assert.Equal([false], bed.ButtonStates);
    }

    [Fact]
    public void Two_presses_before_the_first_flow_ends_both_finish_when_the_request_passes()
    {
        using var bed = new FacebookTestBed();
        bed.Manager.FacebookLogin();
        bed.SignInAs("Mia");
        bed.Manager.FacebookLogin();
        bed.Headless.TapUi(bed.Dialog.SignInButton.GameObject);
        bed.Headless.Step(4);
        Assert.Equal(2, bed.Sent.Count);
        Assert.Equal(bed.Sent[0], bed.Sent[1]);
        Assert.Empty(bed.ButtonStates);

        bed.Passed = true;
        bed.Headless.Step(2);

        Assert.Equal([false, false], bed.ButtonStates);
    }

    [Fact]
    public void Presses_while_the_dialog_is_open_share_its_answer()
    {
        using var bed = new FacebookTestBed();
        bed.Manager.FacebookLogin();
        bed.Manager.FacebookLogin();
        bed.SignInAs("Mia");
        Assert.Equal(2, bed.Sent.Count);
    }

    [Fact]
    public void Cancel_is_a_cancelled_login_that_sends_nothing_and_keeps_the_button()
    {
        using var bed = new FacebookTestBed();
        bed.Manager.FacebookLogin();
        bed.Headless.TapUi(bed.Dialog.CancelButton.GameObject);
        bed.Headless.Step(4);
        bed.Passed = true;
        bed.Headless.Step(2);
        Assert.False(bed.Dialog.IsShowing);
        Assert.False(DesktopFacebook.Instance.IsLoggedIn);
        Assert.Empty(bed.Sent);
        Assert.Empty(bed.ButtonStates);
    }

    [Fact]
    public void Sign_in_needs_a_name()
    {
        using var bed = new FacebookTestBed();
        bed.Manager.FacebookLogin();
        Assert.False(bed.Dialog.SignInButton.Interactable);
        bed.Headless.TapUi(bed.Dialog.SignInButton.GameObject);
        bed.Headless.Step(4);
        Assert.True(bed.Dialog.IsShowing);
        Assert.Empty(bed.Sent);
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
        bed.Headless.Step(2);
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
