using Zelvo.Engine.Hosting;
using Zelvo.Game.Ui.Settings;

namespace Zelvo.Game.Theme;

/// <summary>
/// The "reduce motion" choice: with it on, the wheel does not spin, no confetti falls, windows and popups stand in
/// place at once and the guides do not pulse; every result shows at once. Kept in the settings.
/// </summary>
public static class Motion
{
    public const string ReduceKey = "reduceMotion";

    public static bool IsReduced(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Settings.GetInt(ReduceKey) == 1;
    }

    public static void SetReduced(GameHost host, bool reduced)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Settings.SetInt(ReduceKey, reduced ? 1 : 0);
        SettingsWriter.Save(host);
    }
}
