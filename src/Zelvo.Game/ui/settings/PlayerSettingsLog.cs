/*
 * Gathers the player's settings from the live host and managers, and from the stored settings,
 * into one log line. The text size comes from the host's scale, so TextSize.Apply must run first
 * for a stored size to show.
 */
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Hosting;

namespace Zelvo.Game.Ui.Settings;

/// <summary>One information line at the game scene's start with the player's settings as applied, for support and tests.</summary>
public static class PlayerSettingsLog
{
    public static void Write(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (!host.Logger.IsEnabled(LogLevel.Information)) return;
        var audio = AudioManager.instance;
        var map = KeyMap.Load(host.Settings);
        // Only remapped actions are listed, as action=label; none gives "as shipped".
        var changed = KeyMap.Actions.Where(a => map[a] != KeyMap.Defaults[a]).Select(a => a + "=" + map[a].Label).ToArray();
        var colours = Puzzle.GameColorManager.instance?.CurrentModeName is { Length: > 0 } mode ? mode : host.Settings.GetString(Puzzle.GameColorManager.ModeKey, "Paper");
        // A scale of 1.25 logs as 125; without an audio manager, sound and music read "off";
        // stored style 1 logs as 2, anything else as 1.
        host.Logger.LogInformation("Player settings: text size {Percent} %, sound {Sound}, music {Music}, colours {Colours}, cell style {Style}, reduce motion {Motion}, keys {Keys}",
            (int)MathF.Round(host.TextScale * 100), audio?.SoundOn == true ? "on" : "off", audio?.MusicOn == true ? "on" : "off",
            colours, host.Settings.GetInt(Play.GW_GAME_PLAY.StyleKey) == 1 ? 2 : 1, Theme.Motion.IsReduced(host) ? "on" : "off",
            changed.Length == 0 ? "as shipped" : string.Join(' ', changed));
    }
}
