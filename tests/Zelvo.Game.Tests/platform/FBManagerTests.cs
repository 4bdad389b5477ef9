/*
 * Walks the Facebook sign-in from button press to game server: the press opens a dialog, signing
 * in there yields an account, and its id, name and avatar are sent on to the game server. The test
 * bed records the requests sent, the button changes and the identity calls, and the tests compare
 * their counts. A button changes only when the game server accepts, so a refused or cancelled
 * sign-in leaves it as it was. Counts are checked after pumping frames, since the answers arrive
 * over HTTP.
 */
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
        // The login panel is built under the canvas before the sign-in, so that the passed request
        // has something to hide.
        var login = new GameObject(bed.Host, "Login", canvas.Transform, true);
        Assert.True(bed.Manager.isInit);

        bed.Manager.FacebookLogin();
        Assert.True(bed.Dialog.IsShowing);
        bed.SignInAs("Mia");

        Assert.True(bed.Net.Pump(() => bed.ButtonStates.Count > 0));
        var sent = Assert.Single(bed.Sent);
        Assert.Equal(FacebookTestBed.AccountId, bed.Host.Settings.GetString(DesktopFacebookAccount.IdKey));
        Assert.Equal(FacebookTestBed.AccountId, (string?)sent["tpid"]);
        Assert.Equal(FacebookTestBed.AccessToken, (string?)sent["tptoken"]);
        Assert.Equal("Mia", (string?)sent["tpname"]);
        // The avatar has to be a picture on the game's own server, numbered with one or two
        // digits.
        Assert.Matches("^" + bed.ServerUrl + @"/pictures/avatar/\d{1,2}\.png$", (string)sent["tpicon"]!);
        Assert.Equal([false], bed.ButtonStates);
        Assert.False(login.ActiveSelf);
        Assert.DoesNotContain(FacebookTestBed.AccessToken, bed.Net.Log.All, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_presses_before_the_first_flow_ends_both_finish_when_the_request_passes()
    {
        // The server refuses at first, so the first press sends its request but gets no button
        // change.
        using var bed = new FacebookTestBed { ServerAccepts = false };
        bed.Manager.FacebookLogin();
        bed.SignInAs("Mia");
        Assert.True(bed.Net.Pump(() => bed.Sent.Count == 1 && bed.Net.HintShown));
        bed.Net.PumpFor(0.2);
        Assert.Empty(bed.ButtonStates);

        bed.ServerAccepts = true;
        bed.Manager.FacebookLogin();
        // No name is typed this time; the account made by the first sign-in is used.
        bed.PressSignIn();

        // Two button changes after only one accepted request show that the refused press was still
        // waiting and finished along with the second.
        Assert.True(bed.Net.Pump(() => bed.ButtonStates.Count == 2 && bed.Sent.Count == 2 && CommunicationCenter.Instance.FacebookLogInState == CommunicateState.Passed),
            $"{bed.ButtonStates.Count} button changes, {bed.Sent.Count} requests, {CommunicationCenter.Instance.FacebookLogInState}");
    }

    [Fact]
    public void Presses_while_the_dialog_is_open_share_its_answer()
    {
        using var bed = new FacebookTestBed();
        bed.Manager.FacebookLogin();
        bed.Manager.FacebookLogin();
        // One sign-in answers both presses, yet each press sends its own request, so two are
        // expected.
        bed.SignInAs("Mia");
        // The buttons change with the dialog's answer; each press's request reaches the server after it.
        Assert.True(bed.Net.Pump(() => bed.ButtonStates.Count == 2 && bed.Sent.Count == 2), $"{bed.ButtonStates.Count} button changes, {bed.Sent.Count} requests");
        // Pumps on to make sure that no third request follows.
        bed.Net.PumpFor(0.2);
        Assert.Equal(2, bed.Sent.Count);
    }

    [Fact]
    public void Cancel_is_a_cancelled_login_that_sends_nothing_and_keeps_the_button()
    {
        using var bed = new FacebookTestBed();
        bed.Manager.FacebookLogin();
        bed.Headless.TapUi(bed.Dialog.CancelButton.GameObject);
        // Gives a wrongly sent request time to arrive before the lists are checked for being
        // empty.
        bed.Net.PumpFor(0.3);
        Assert.False(bed.Dialog.IsShowing);
        Assert.False(DesktopFacebook.Instance.IsLoggedIn);
        Assert.Contains("User cancelled login", bed.Net.Log.All, StringComparison.Ordinal);
        Assert.Empty(bed.Sent);
        Assert.Empty(bed.ButtonStates);
    }

    [Fact]
    public void Sign_in_with_an_empty_name_says_so_and_keeps_the_dialog()
    {
        using var bed = new FacebookTestBed();
        bed.Manager.FacebookLogin();
        Assert.Equal("", bed.Dialog.Message.Value);
        bed.PressSignIn();
        Assert.True(bed.Dialog.IsShowing);
        Assert.Equal(FacebookSignInDialog.EmptyNameMessage, bed.Dialog.Message.Value);
        Assert.False(DesktopFacebook.Instance.IsLoggedIn);
        // The empty name is turned down before the identity server is asked.
        Assert.Empty(bed.IdentityCalls);

        bed.SignInAs("Mia");
        // A good sign-in also clears the earlier error text.
        Assert.Equal("", bed.Dialog.Message.Value);
        Assert.True(bed.Net.Pump(() => bed.Sent.Count == 1));
    }

    /// <summary>
    /// The cases lack the picture, its data or the id, give the url as a number, or are not a JSON
    /// object at all. An incomplete answer must not be sent on in part.
    /// </summary>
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
        // The answer is fed in directly, so no dialog or sign-in is needed.
        bed.Manager.ResolveJson(answer);
        bed.Net.PumpFor(0.2);
        Assert.Empty(bed.Sent);
    }

    [Fact]
    public void The_first_sign_in_makes_the_account_and_later_ones_sign_in_to_it_from_the_settings_file()
    {
        using var bed = new FacebookTestBed();
        bed.Manager.FacebookLogin();
        bed.SignInAs("Mia");
        Assert.True(bed.Net.Pump(() => bed.Sent.Count == 1));
        // Reading the file through a new Settings object shows that the id was written to disk and
        // is not just held in memory.
        var reread = new Settings(bed.Host.Settings.FilePath, Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance);
        Assert.Equal(FacebookTestBed.AccountId, reread.GetString(DesktopFacebookAccount.IdKey));

        bed.Manager.FacebookLogin();
        bed.PressSignIn();
        Assert.True(bed.Net.Pump(() => bed.Sent.Count == 2));
        // The first sign-in calls the accounts path and the second the token path, so no second
        // account is made.
        Assert.Equal([DesktopFacebookAccount.AccountsPath, DesktopFacebookAccount.TokenPath], bed.IdentityCalls);
    }
}
