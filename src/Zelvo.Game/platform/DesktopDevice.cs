using System.Globalization;
using System.Runtime.InteropServices;
using Zelvo.Engine.Hosting;

namespace Zelvo.Game.Platform;

/// <summary>What this desktop tells about itself; the device id is random once and then kept in the settings.</summary>
public static class DesktopDevice
{
    public const string DeviceIdKey = "deviceId";

    /// <summary>The stable device id: made on the first run and flushed at once, so a crash cannot make a second player.</summary>
    public static string DeviceId(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var settings = host.Settings;
        var id = settings.GetString(DeviceIdKey);
        if (id.Length > 0) return id;
        id = Guid.NewGuid().ToString("N");
        settings.SetString(DeviceIdKey, id);
        settings.Flush();
        return id;
    }

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string Model => "Desktop " + RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant();

    /// <summary>The system language as a culture name ("en-GB"); empty when the system sets none.</summary>
    public static string LanguageTag => CultureInfo.CurrentUICulture.Name;

    /// <summary>The system language's English name ("English"); empty when the system sets none.</summary>
    public static string LanguageName
    {
        get
        {
            var culture = CultureInfo.CurrentUICulture;
            if (culture.Equals(CultureInfo.InvariantCulture)) return "";
            while (!culture.IsNeutralCulture && !culture.Parent.Equals(CultureInfo.InvariantCulture)) culture = culture.Parent;
            return culture.EnglishName;
        }
    }

    /// <summary>Two-letter region of the system culture; empty when there is none.</summary>
    public static string Country
    {
        get
        {
            var culture = CultureInfo.CurrentCulture;
            if (culture.IsNeutralCulture || culture.Equals(CultureInfo.InvariantCulture)) return "";
            try
            {
                return new RegionInfo(culture.Name).TwoLetterISORegionName;
            }
            catch (ArgumentException)
            {
                return "";
            }
        }
    }

    public static string ScreenSize(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var render = host.Platform.Render;
        return EquipmentInfo.JoinSize(render.Width, render.Height);
    }

    public static string Describe(GameHost host) => DeviceDescription.Write(key => key switch
    {
        "androidId" => DeviceId(host),
        "board" => RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant(),
        "country" => Country,
        "lang" => LanguageTag,
        "model" => Model,
        "phoneType" => "desktop",
        "product" => OperatingSystem,
        "screenSize" => ScreenSize(host),
        _ => null,
    });
}
