using Zelvo.Engine.Hosting;

namespace Zelvo.Game.Ui.Settings;

/// <summary>
/// The player's text size: 100, 125 or 150 percent, kept in the settings as "textSize" and handed to the host, whose
/// labels all draw at that scale (each as large as still fits its box).
/// </summary>
public static class TextSize
{
    public const string Key = "textSize";

    /// <summary>The sizes Settings offers, in percent.</summary>
    public static readonly IReadOnlyList<int> Choices = [100, 125, 150];

    /// <summary>The stored size; anything else than an offered one (a damaged or hand-edited file) reads as 100.</summary>
    public static int Stored(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var percent = host.Settings.GetInt(Key, 100);
        return Choices.Contains(percent) ? percent : 100;
    }

    /// <summary>Gives the host the stored size (at start-up).</summary>
    public static void Apply(GameHost host) => host.TextScale = Stored(host) / 100f;

    /// <summary>Stores a size, written at once, and shows it.</summary>
    public static void Set(GameHost host, int percent)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!Choices.Contains(percent)) throw new ArgumentOutOfRangeException(nameof(percent), percent, "not an offered text size");
        host.Settings.SetInt(Key, percent);
        host.Settings.Flush();
        Apply(host);
    }
}
