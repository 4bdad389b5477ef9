namespace Zelvo.Server.Economy;

/// <summary>The server's time: an injectable <see cref="TimeProvider"/> and the one time zone that decides what "today" is.</summary>
public sealed class GameClock(TimeProvider time, TimeZoneInfo zone)
{
    public TimeProvider Time { get; } = time;

    public long NowSeconds => Time.GetUtcNow().ToUnixTimeSeconds();

    public DateOnly Today => DateOnly.FromDateTime(TimeZoneInfo.ConvertTime(Time.GetUtcNow(), zone).DateTime);

    public string TodayKey => Today.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Local time text for history lines.</summary>
    public string Format(long unixSeconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(unixSeconds), zone)
            .ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
}
