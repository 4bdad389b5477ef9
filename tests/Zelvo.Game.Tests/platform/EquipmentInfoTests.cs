/*
 * Checks the device facts the game reports: the screen size text and the JSON description, with
 * and without a text from the plug-in. The bridge is started only in the last test, so the one
 * before it sees the fallback made of "unknown" values.
 */
using System.Text.Json;
using Zelvo.Game.Platform;

namespace Zelvo.Game.Tests.Platform;

public sealed class EquipmentInfoTests : IDisposable
{
    private readonly PlatformFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Theory]
    [InlineData(1080, 2340, "1080 * 2340")]
    [InlineData(0, 0, "0 * 0")]
    public void ScreenSize_joins_width_and_height_with_a_spaced_asterisk(int width, int height, string expected)
    {
        EquipmentInfo.ScreenWidth = width;
        EquipmentInfo.ScreenHeight = height;

        Assert.Equal(expected, EquipmentInfo.ScreenSize);
    }

    [Fact]
    public void ToJson_without_a_plugin_text_gives_the_twelve_keys_unknown_and_indented()
    {
        var json = EquipmentInfo.ToJson();

        using var doc = JsonDocument.Parse(json);
        var members = doc.RootElement.EnumerateObject().ToList();
        Assert.Equal(DeviceDescription.Keys, members.Select(m => m.Name));
        Assert.All(members, m => Assert.Equal("unknown", m.Value.GetString()));
        var lines = json.Split('\n');
        // Twelve keys on a line each, plus the two braces, make 14 lines.
        Assert.Equal(14, lines.Length);
        // Splitting on \n leaves a \r behind where the platform's line end is \r\n, so it is
        // trimmed before comparing.
        Assert.Equal("  \"androidId\": \"unknown\",", lines[1].TrimEnd('\r'));
    }

    [Fact]
    public void ToJson_gives_the_plugin_text_once_permission_is_held()
    {
        // Permission is granted at the first request, so Init alone stores the text and no frame
        // has to be stepped.
        var plugin = new ScriptedPlugin(() => _f.Frame, true) { DeviceInfo = "{\"androidId\":\"from-plugin\"}" };
        AndroidHelper.CreatePlugin = () => plugin;
        AndroidHelper.Init();

        Assert.Equal(plugin.DeviceInfo, EquipmentInfo.ToJson());
        Assert.Equal(plugin.DeviceInfo, AndroidInfo.AndroidEquipmentInfo);
    }
}
