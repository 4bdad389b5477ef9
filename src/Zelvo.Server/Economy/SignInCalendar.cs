using System.Globalization;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Economy;

/// <summary>
/// The seven-day sign-in: consecutive days advance through the calendar; a missed day or a finished cycle starts again at day 1.
/// </summary>
public readonly record struct SignInCalendar(int DaysSigned, int NextDay, bool CanSign)
{
    public static SignInCalendar For(PlayerRecord player, GameClock clock, int calendarLength)
    {
        var today = clock.Today;
        var todayKey = Key(today);
        if (player.LastSignDay == todayKey)
        {
            return new SignInCalendar(player.SignDays, player.SignDays, CanSign: false);
        }

        var continues = player.LastSignDay == Key(today.AddDays(-1)) && player.SignDays < calendarLength;
        return continues
            ? new SignInCalendar(player.SignDays, player.SignDays + 1, CanSign: true)
            : new SignInCalendar(0, 1, CanSign: true);
    }

    public static string Key(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
