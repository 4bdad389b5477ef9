/*
 * Takes the header's Facebook button from the first tap to a linked account, with a real server
 * behind the game. PlayFixture supplies the running game and the server; the test taps the button,
 * types a name into the desktop dialog and pumps frames until the answer has arrived. It then
 * fetches the player record again, so the last checks rest on what the server stored.
 */
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Platform;
using Zelvo.Game.Tests.Puzzle;

using Zelvo.Game.Tests.Play;

namespace Zelvo.Game.Tests.Platform;

/// <summary>The header's Facebook button through the desktop sign-in, against the real server.</summary>
public sealed class FacebookLoginServerTests
{
    [Fact]
    public async Task Signing_in_from_the_header_links_the_account_and_hides_the_button()
    {
        using var f = await PlayFixture.StartAsync();
        f.MakeCurrent();
        f.SignIn();
        Assert.True(f.Pump(() => f.LogInShown == true));
        // 0 is the state before the link; a successful sign-in turns it into 1.
        Assert.Equal(0, f.Data.userInfo!.loginState);

        f.TapUi(PlayerFund.Existing!.FaceBookButton!);
        var dialog = DesktopFacebook.Instance.Dialog;
        Assert.True(f.Pump(() => dialog.IsShowing));
        f.TapUi(dialog.NameField.GameObject);
        f.Headless.Backend.Type("Mia");
        f.Headless.Step();
        f.TapUi(dialog.SignInButton.GameObject);

        Assert.True(f.Pump(() => f.Center.FacebookLogInState == CommunicateState.Passed && f.LogInShown == false));
        Assert.Equal(1, f.Data.userInfo!.loginState);
        Assert.Equal("Mia", f.Data.userInfo.tpName);

        // The server keeps the link: a fresh player record says so too.
        f.Center.GetUserInfo();
        f.Await(() => f.Center.UserInfoState, "user info");
        Assert.Equal(1, f.Data.userInfo!.loginState);
        Assert.False(f.Headless.Find("Canvas/Login")!.ActiveSelf);
    }
}
