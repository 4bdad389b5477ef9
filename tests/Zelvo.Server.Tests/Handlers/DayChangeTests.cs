/*
 * Checks that sign-in rewards, spins and daily tasks depend on the day by the server's clock. The
 * tests call the game's endpoints as a player would and move the clock with server.Clock.Advance
 * between calls, so they never wait for real time. The clock only goes forward and is not put
 * back, so each test makes a new player and counts its days from wherever the clock stands.
 */
using Zelvo.Server.Tests.Support;
using static Zelvo.Protocol.NetworkCommunicationURL;

namespace Zelvo.Server.Tests.Handlers;

/// <summary>
/// Sign-in and daily limits follow the configured day; each class owns its server and moves its clock. On PostgreSQL
/// the sign-in calendar, the spins and the tasks are judged inside their database functions.
/// </summary>
public abstract class DayChangeTests(TestServer server)
{
    private GameClient Client => server.Client;

    [Fact]
    public async Task Seven_day_sign_in_runs_day_by_day_with_doubling_and_two_rewards_on_day_seven()
    {
        var player = await Client.NewPlayerAsync();
        // This call only reads the calendar: sign tells whether a reward can be taken today, and
        // signDay which day it would be.
        var view = (await Client.CallAsync(player, INTERFACE_GAME_SIGNINREWARD)).Ok();
        Assert.True(view.GetProperty("sign").GetBoolean());
        Assert.Equal(1, view.Int("signDay"));

        var coins = (await Client.UserInfoAsync(player)).Int("coin");
        (await Client.CallAsync(player, INTERFACE_GAME_SIGNIN, new { signDay = 1, uuid = GameClient.NewUuid(), isDouble = true })).Ok();
        // Day one taken with isDouble pays 100 coins in total, measured against the coins read
        // just before.
        Assert.Equal(coins + 100, (await Client.UserInfoAsync(player)).Int("coin"));

        (await Client.CallAsync(player, INTERFACE_GAME_SIGNIN, new { signDay = 1, uuid = GameClient.NewUuid(), isDouble = false })).Refused();
        (await Client.CallAsync(player, INTERFACE_GAME_SIGNIN, new { signDay = 2, uuid = GameClient.NewUuid(), isDouble = false })).Refused();
        var signed = (await Client.CallAsync(player, INTERFACE_GAME_SIGNINREWARD)).Refused(); // still carries the calendar
        Assert.False(signed.GetProperty("sign").GetBoolean());
        // A signStatus of 2 marks a day as signed. Index 0 is day one, still signed after the
        // repeated and the early sign-in were both refused.
        Assert.Equal(2, signed.GetProperty("signList")[0].Int("signStatus"));

        for (var day = 2; day <= 7; day++)
        {
            // Moves one day before each sign-in, so no day is missed and signDay climbs from 2 to
            // 7.
            server.Clock.Advance(TimeSpan.FromDays(1));
            Assert.Equal(day, (await Client.CallAsync(player, INTERFACE_GAME_SIGNINREWARD)).Ok().Int("signDay"));
            var before = await Client.UserInfoAsync(player);
            (await Client.CallAsync(player, INTERFACE_GAME_SIGNIN, new { signDay = day, uuid = GameClient.NewUuid(), isDouble = false })).Ok();
            if (day == 7)
            {
                var after = await Client.UserInfoAsync(player);
                // Day seven pays two rewards at once, 300 coins and 100 of balance, each taken as
                // the difference from the state just before signing.
                Assert.Equal((300, 100), (after.Int("coin") - before.Int("coin"), after.Int("balance") - before.Int("balance")));
            }
        }

        server.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, (await Client.CallAsync(player, INTERFACE_GAME_SIGNINREWARD)).Ok().Int("signDay")); // a finished cycle starts again
    }

    [Fact]
    public async Task A_missed_day_starts_the_calendar_again()
    {
        var player = await Client.NewPlayerAsync();
        (await Client.CallAsync(player, INTERFACE_GAME_SIGNIN, new { signDay = 1, uuid = GameClient.NewUuid(), isDouble = false })).Ok();
        // Two days on from the sign-in skips a whole day, so the calendar offers day one again
        // instead of day two.
        server.Clock.Advance(TimeSpan.FromDays(2));
        var view = (await Client.CallAsync(player, INTERFACE_GAME_SIGNINREWARD)).Ok();
        Assert.Equal(1, view.Int("signDay"));
        // The day signed before the gap must be cleared too, not only the day counter.
        Assert.All(view.GetProperty("signList").EnumerateArray(), d => Assert.NotEqual(2, d.Int("signStatus")));
    }

    [Fact]
    public async Task Spins_and_tasks_reset_on_a_new_day()
    {
        var player = await Client.NewPlayerAsync();
        // Five spins use up the day's allowance, so the sixth one below is refused.
        for (var i = 0; i < 5; i++)
        {
            (await Client.CallAsync(player, INTERFACE_GAME_STARTTURNTABLE, new { uuid = GameClient.NewUuid(), languageCode = 0 })).Ok();
        }

        (await Client.CallAsync(player, INTERFACE_GAME_STARTTURNTABLE, new { uuid = GameClient.NewUuid(), languageCode = 0 })).Refused();
        var task = (await Client.CallAsync(player, INTERFACE_USER_DAILYTASK)).Ok().GetProperty("dailyTaskList").EnumerateArray().First(t => t.Int("taskId") == 2);
        // Today's spins have finished task 2, which gives the reset below something to undo.
        Assert.Equal(1, task.Int("finished"));

        server.Clock.Advance(TimeSpan.FromDays(1));
        (await Client.CallAsync(player, INTERFACE_GAME_STARTTURNTABLE, new { uuid = GameClient.NewUuid(), languageCode = 0 })).Ok();
        task = (await Client.CallAsync(player, INTERFACE_USER_DAILYTASK)).Ok().GetProperty("dailyTaskList").EnumerateArray().First(t => t.Int("taskId") == 2);
        // The one spin of the new day counts as 1 and does not finish the task; with yesterday's
        // five still counted, taskNum would be higher.
        Assert.Equal((1, 0), (task.Int("taskNum"), task.Int("finished")));
    }
}
