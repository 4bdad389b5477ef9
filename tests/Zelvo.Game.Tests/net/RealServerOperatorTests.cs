/*
 * Starts a server with operator settings for a single test, connects a game to it and checks the
 * dialog that app start leads to. The server is built by hand through WithServer rather than
 * shared as a class fixture, because each test needs different settings at start.
 */
using Zelvo.Game.Net;

namespace Zelvo.Game.Tests.Net;

/// <summary>The real server's operator switches as the game sees them: maintenance stops it, an old version must update.</summary>
public sealed class RealServerOperatorTests
{
    /// <summary>
    /// Runs the test synchronously between server start and stop. The game is disposed on leaving
    /// the try block, so it is gone before the finally block stops the server, also when an
    /// assertion fails.
    /// </summary>
    private static async Task WithServer(Dictionary<string, string?> settings, Action<NetFixture> test)
    {
        var server = new RealServer(settings);
        await server.InitializeAsync();
        try
        {
            using var game = new NetFixture(server.BaseUrl);
            game.Data.AndroidDeviceInfo = "{\"androidId\":\"" + Guid.NewGuid().ToString("N") + "\"}";
            test(game);
        }
        finally
        {
            await server.DisposeAsync();
        }
    }

    [Fact]
    public Task Maintenance_ends_the_game_through_the_exit_dialog() =>
        WithServer(new() { ["Operator:Maintenance"] = "true", ["Operator:MaintenanceMessage"] = "Back soon" }, game =>
        {
            game.Center.SendAppStartEventToServer();
            Assert.True(game.Pump(() => game.Center.ISCode_9));
            Assert.Equal("Back soon", game.Canvas.RetryMessage);
            Assert.Equal("Exit the game", game.Canvas.RetryButtonLabel);
            // The app start flag never reaches Passed here, so nothing that waits for it goes on
            // behind the dialog.
            Assert.Equal(CommunicateState.Communicating, game.Center.SendAppStartEventToServerState);
            game.Canvas.Btn();
            Assert.True(game.Headless.Backend.QuitRequested);
        });

    [Fact]
    public Task An_old_app_version_gets_the_update_dialog_and_start_up_stays() =>
        WithServer(new() { ["Operator:MinimumAppVersion"] = "9.0.0", ["Operator:UpdateUrl"] = "https://example.org/zelvo" }, game =>
        {
            game.Center.SendAppStartEventToServer();
            Assert.True(game.Pump(() => game.RetryShown));
            Assert.Equal("Update now", game.Canvas.RetryButtonLabel);
            game.Canvas.Btn();
            Assert.Equal("https://example.org/zelvo", game.Headless.Backend.OpenedUrls.LastOrDefault());
            // Pressing the button opens the update address but does not complete the app start.
            Assert.Equal(CommunicateState.Communicating, game.Center.SendAppStartEventToServerState);
        });
}
