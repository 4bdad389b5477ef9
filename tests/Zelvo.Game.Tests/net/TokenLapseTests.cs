/*
 * Plays a level against a real server whose clock the test can move, and checks that a request
 * made 31 days later still goes through under a new token. InitializeAsync starts the server
 * before it builds the client fixture, because the fixture takes the server's address. The test
 * then issues requests through the CommunicationCenter and pumps frames until each state turns
 * Passed.
 */
using Zelvo.Game.Net;

namespace Zelvo.Game.Tests.Net;

/// <summary>A token that lay unused too long: the game signs in again by device and carries on where it was.</summary>
public sealed class TokenLapseTests : IAsyncLifetime, IDisposable
{
    private readonly RealServer _server = new();
    private NetFixture? _game;

    private NetFixture Game => _game!;

    private CommunicationCenter C => Game.Center;

    public async Task InitializeAsync()
    {
        await _server.InitializeAsync();
        _game = new NetFixture(_server.BaseUrl);
        Game.Data.AndroidDeviceInfo = "{\"androidId\":\"" + Guid.NewGuid().ToString("N") + "\",\"country\":\"US\"}";
    }

    public Task DisposeAsync() => _server.DisposeAsync();

    /// <summary>
    /// The field is still null when the server failed to start, hence the conditional call.
    /// </summary>
    public void Dispose() => _game?.Dispose();

    private void Await(Func<CommunicateState> flag, string what) =>
        Assert.True(Game.Pump(() => flag() == CommunicateState.Passed), what + " did not pass: " + Game.Canvas.HintText);

    [Fact]
    public void A_lapsed_token_is_renewed_by_app_start_and_the_level_end_is_repeated_without_a_message()
    {
        C.SendAppStartEventToServer();
        Await(() => C.SendAppStartEventToServerState, "app start");
        // The uid, level and token are kept here because the renewal replaces the token and the
        // later answers refresh userInfo.
        var uid = Game.Data.userInfo!.uid;
        var level = Game.Data.userInfo.gameNode;
        C.SendGameStart(level);
        Await(() => C.GameStartState, "game start");
        var token = UserData.token;

        _server.Clock.Advance(TimeSpan.FromDays(31));
        C.SendGameOver(level, false, CommunicationCenter.uuid());
        Await(() => C.GameOverState, "game over after the lapse");
        C.GetUserInfo();
        Await(() => C.UserInfoState, "user info");

        Assert.Equal(uid, Game.Data.userInfo!.uid);
        // One level up shows that the level end took effect although its first token had lapsed.
        Assert.Equal(level + 1, Game.Data.userInfo.gameNode);
        Assert.NotEqual(token, UserData.token);
        Assert.Contains(Game.Log.Lines, l => l.Contains("\"code\":3", StringComparison.Ordinal));
        Assert.False(Game.HintShown);
        Assert.False(Game.RetryShown);
    }
}
