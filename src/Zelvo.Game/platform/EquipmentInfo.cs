using System.Globalization;
using Zelvo.Engine.Hosting;
using Zelvo.Game.Net;

namespace Zelvo.Game.Platform;

/// <summary>The device described from the engine's own sources; each text is read once and "unknown" when empty.</summary>
public static class EquipmentInfo
{
    private static string? s_androidId;
    private static string? s_deviceUniqueIdentifier;
    private static string? s_deviceModel;
    private static string? s_deviceName;
    private static string? s_operatingSystem;
    private static string? s_version;

    public static string AndroidId => s_androidId ??= OrUnknown(AndroidInfo.AndroidId);

    public static string DeviceUniqueIdentifier => s_deviceUniqueIdentifier ??= OrUnknown(DesktopDevice.DeviceId(GameHost.Current));

    public static string DeviceModel => s_deviceModel ??= OrUnknown(DesktopDevice.Model);

    /// <summary>Handheld, Console, Desktop or Unknown: this build runs on the desktop.</summary>
    public static string DeviceType => "Desktop";

    public static string DeviceName => s_deviceName ??= OrUnknown(Environment.MachineName);

    public static string OperatingSystem => s_operatingSystem ??= OrUnknown(DesktopDevice.OperatingSystem);

    public static string Version => s_version ??= OrUnknown(NetworkCommunication.AppVersion);

    /// <summary>The system language's name; read every time, the player may change it.</summary>
    public static string Language => OrUnknown(DesktopDevice.LanguageName);

    public static string BluetoothAdress => DeviceDescription.Unknown;

    public static string Mainboard => DeviceDescription.Unknown;

    public static string Brand => DeviceDescription.Unknown;

    public static string Country => DeviceDescription.Unknown;

    public static string Manufacturer => DeviceDescription.Unknown;

    public static int ScreenWidth { get; set; }

    public static int ScreenHeight { get; set; }

    public static string ScreenSize => JoinSize(ScreenWidth, ScreenHeight);

    /// <summary>The plug-in's description when it has one; otherwise the twelve keys, each "unknown".</summary>
    public static string ToJson()
    {
        var fromPlugin = AndroidInfo.AndroidEquipmentInfo;
        return fromPlugin.Length > 0 ? fromPlugin : DeviceDescription.Write(_ => null);
    }

    internal static string JoinSize(int width, int height) =>
        string.Create(CultureInfo.InvariantCulture, $"{width} * {height}");

    private static string OrUnknown(string? text) => string.IsNullOrEmpty(text) ? DeviceDescription.Unknown : text;
}
