using Zelvo.Engine.Hosting;
using Zelvo.Game.App;

namespace Zelvo.Game.Ui.Settings;

/// <summary>Writes a changed choice to the settings file at once, so a crash loses none of it.</summary>
public static class SettingsWriter
{
    public static void Save(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        try
        {
            host.Settings.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The choice still holds for this run; the next flush that succeeds keeps it.
            host.Logger.LogGameWarning("Settings not saved: " + e.Message);
        }
    }
}
