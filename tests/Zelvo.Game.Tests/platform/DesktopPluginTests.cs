/*
 * Exercises the desktop plug-in through its by-name calls: device description, notch height,
 * clipboard, share toast and the errors for wrong use. Connected passes the host with SetContext
 * first, since calls that need the host throw without it. Results are read from the plug-in's
 * typed return values, the fixture's recording clipboard or a hint canvas built on the same host.
 */
using System.Text.Json;
using Zelvo.Engine.Hosting;
using Zelvo.Game.Platform;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.Platform;

/// <summary>The desktop plug-in called by name, as the game calls it.</summary>
public sealed class DesktopPluginTests : IDisposable
{
    private readonly PlatformFixture _f = new();

    public void Dispose() => _f.Dispose();

    private DesktopPlugin Connected(int notch = 0)
    {
        var plugin = new DesktopPlugin(notch);
        plugin.Call(PluginMethods.SetContext, _f.Host);
        return plugin;
    }

    [Fact]
    public void The_device_description_has_the_twelve_keys_filled_from_the_desktop_with_a_kept_id()
    {
        var plugin = Connected();
        Assert.True(plugin.Call<bool>(PluginMethods.RequestPerm));

        using var doc = JsonDocument.Parse(plugin.Call<string>(PluginMethods.GetDeviceInfo));
        var root = doc.RootElement;
        Assert.Equal(DeviceDescription.Keys, root.EnumerateObject().Select(m => m.Name));
        var id = root.GetProperty("androidId").GetString();
        // Thirty-two lower-case hex digits, the form a Guid takes with the "N" format.
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal("540 * 960", root.GetProperty("screenSize").GetString());
        Assert.Equal("desktop", root.GetProperty("phoneType").GetString());

        // The id is in the settings file at once and comes back in the next run.
        using var next = new HeadlessHost(540, 960, new HostOptions { SettingsPath = _f.SettingsPath });
        // The first host is still open here, so an id written only at shutdown would not be found.
        Assert.Equal(id, DesktopDevice.DeviceId(next.Host));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(88, 88)]
    [InlineData(-5, 0)]
    public void The_notch_height_comes_from_configuration(int configured, int expected)
    {
        // A configured 88 comes back unchanged, while -5 is raised to 0, so callers never get a
        // negative height.
        var plugin = Connected(configured);

        plugin.Call(PluginMethods.SetNotchInScreenResult);

        Assert.Equal(expected, plugin.Call<int>(PluginMethods.GetNotchInScreenResult));
    }

    [Fact]
    public void CopyText_puts_the_text_on_the_clipboard_without_a_toast()
    {
        // The canvas must exist before the call. Without it no toast could appear, and its absence
        // would prove nothing.
        var canvas = HintCanvasBuilder.Build(_f.Host);

        Connected().Call(PluginMethods.CopyText, "ZX81Q", "ZX81Q");

        Assert.Equal("ZX81Q", _f.Backend.Clipboard);
        Assert.False(canvas.Hint!.ActiveSelf);
    }

    [Fact]
    public void ShareAction_puts_the_text_on_the_clipboard_and_says_so_in_a_toast()
    {
        var canvas = HintCanvasBuilder.Build(_f.Host);

        // Unlike CopyText, sharing has no visible result of its own on the desktop, so the toast
        // is checked as well as the clipboard.
        Connected().Call(PluginMethods.ShareAction, "Play with me: ZX81Q", "Play with me: ZX81Q");

        Assert.Equal("Play with me: ZX81Q", _f.Backend.Clipboard);
        Assert.True(canvas.Hint!.ActiveSelf);
        // Whatever language is loaded, the toast is that language's text for the share notice.
        Assert.Equal(Zelvo.Game.Ui.Localization.LocalizationManager.GetText(DesktopPlugin.SharedTextNumber, DesktopPlugin.SharedTextFallback), canvas.HintText);
    }

    [Fact]
    public void Calls_before_setContext_or_of_unknown_methods_fail_clearly()
    {
        // This plug-in gets no context on purpose, so CopyText has no host to work on.
        var plugin = new DesktopPlugin(0);

        Assert.Throws<InvalidOperationException>(() => plugin.Call(PluginMethods.CopyText, "a", "a"));
        Assert.Throws<MissingMethodException>(() => plugin.Call("vibrate"));
        // Connected rules out a missing context as the cause: RequestPerm answers with a bool, and
        // asking for it as a string is what fails.
        Assert.Throws<InvalidCastException>(() => Connected().Call<string>(PluginMethods.RequestPerm));
    }
}
