using Microsoft.Extensions.Logging;
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;

namespace Zelvo.Game.Platform;

/// <summary>What the system and the plug-in tell about the device; each value is kept after its first success.</summary>
public static class AndroidInfo
{
    public const string DesktopPackageName = "com.zelvo.desktop";

    private static DeviceFacts Facts => PerHost.State<DeviceFacts>();

    /// <summary>The system's device id: on the desktop the id kept in the settings.</summary>
    public static string AndroidId => Facts.SystemDeviceId ??= DesktopDevice.DeviceId(GameHost.Current);

    public static string PackageName => DesktopPackageName;

    /// <summary>The plug-in's device description once permission is held; the empty text before that.</summary>
    public static string AndroidEquipmentInfo
    {
        get
        {
            var helper = AndroidHelper.HasInstance ? AndroidHelper.Instance : null;
            // Kept per plug-in connection: a new run asks its own plug-in.
            if (Facts.Equipment is { } kept && ReferenceEquals(kept.Helper, helper)) return kept.Text;
            var log = GameHost.Current.LoggerFactory.CreateLogger("AndroidInfo");
            if (helper is null || !helper.InitFinished)
            {
                log.LogGameWarning("AndroidInfo: the plug-in is not initialised; no device description");
                return "";
            }
            var plugin = helper.SDKJavaObject;
            if (!plugin.Call<bool>(PluginMethods.RequestPerm))
            {
                log.LogGameWarning("AndroidInfo: no permission; no device description");
                return "";
            }
            var text = plugin.Call<string>(PluginMethods.GetDeviceInfo);
            if (text.Length > 0) Facts.Equipment = (helper, text);
            return text;
        }
    }
}
