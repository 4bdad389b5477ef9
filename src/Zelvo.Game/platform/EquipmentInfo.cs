using System.Globalization;
using Zelvo.Engine.Hosting;
using Zelvo.Game.Net;

namespace Zelvo.Game.Platform;

/// <summary>The device described from the engine's own sources; each text is read once and "unknown" when empty.</summary>
public static class EquipmentInfo
{
    private static DeviceFacts Facts => App.PerHost.State<DeviceFacts>();

    public static string AndroidId => Facts.AndroidId ??= OrUnknown(AndroidInfo.AndroidId);

    public static string DeviceUniqueIdentifier => Facts.DeviceUniqueIdentifier ??= OrUnknown(DesktopDevice.DeviceId(GameHost.Current));

    public static string DeviceModel => Facts.DeviceModel ??= OrUnknown(DesktopDevice.Model);

    /// <summary>Handheld, Console, Desktop or Unknown: this build runs on the desktop.</summary>
    public static string DeviceType => "Desktop";

    public static string DeviceName => Facts.DeviceName ??= OrUnknown(Environment.MachineName);

    public static string OperatingSystem => Facts.OperatingSystem ??= OrUnknown(DesktopDevice.OperatingSystem);

    public static string Version => Facts.Version ??= OrUnknown(NetworkCommunication.AppVersion);

    /// <summary>The system language's name; read every time, the player may change it.</summary>
    public static string Language => OrUnknown(DesktopDevice.LanguageName);

    public static string BluetoothAdress => DeviceDescription.Unknown;

    public static string Mainboard => DeviceDescription.Unknown;

    public static string Brand => DeviceDescription.Unknown;

    public static string Country => DeviceDescription.Unknown;

    public static string Manufacturer => DeviceDescription.Unknown;

    public static int ScreenWidth { get => Facts.ScreenWidth; set => Facts.ScreenWidth = value; }

    public static int ScreenHeight { get => Facts.ScreenHeight; set => Facts.ScreenHeight = value; }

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
