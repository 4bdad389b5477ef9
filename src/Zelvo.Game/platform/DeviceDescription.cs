using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zelvo.Game.Platform;

/// <summary>The device description: twelve keys in a fixed order, written indented.</summary>
public static class DeviceDescription
{
    public const string Unknown = "unknown";

    public static readonly IReadOnlyList<string> Keys =
    [
        "androidId", "bluetoothAdress", "board", "brand", "country", "imei",
        "lang", "manufacturer", "model", "phoneType", "product", "screenSize",
    ];

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>Every key, with the value that <paramref name="value"/> gives or "unknown" when that is empty.</summary>
    public static string Write(Func<string, string?> value)
    {
        var json = new JsonObject();
        foreach (var key in Keys)
        {
            var v = value(key);
            json[key] = string.IsNullOrEmpty(v) ? Unknown : v;
        }
        return json.ToJsonString(Indented);
    }
}
