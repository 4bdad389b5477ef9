/*
 * Drives the start of the device bridge with a scripted plug-in and checks which calls arrive, in
 * what order and in which frame. Install swaps the static plug-in factory before the bridge
 * starts, and Headless.Step then moves the waiting bridge on frame by frame. The plug-in stamps
 * its calls with the fixture's frame count, and disposing the fixture puts the statics back.
 */
using Zelvo.Game.Platform;

namespace Zelvo.Game.Tests.Platform;

public sealed class AndroidHelperTests : IDisposable
{
    private readonly PlatformFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The factory hands out this one instance, so the reference a test holds sees the calls
    /// however often the bridge asks for a plug-in.
    /// </summary>
    private ScriptedPlugin Install(params bool[] permission)
    {
        var plugin = new ScriptedPlugin(() => _f.Frame, permission);
        AndroidHelper.CreatePlugin = () => plugin;
        return plugin;
    }

    [Fact]
    public void With_the_activity_present_the_three_calls_run_in_the_first_frame()
    {
        var plugin = Install(true);
        var frame = _f.Frame;

        // No step follows: the calls must carry the frame number read just before Init.
        AndroidHelper.Init();

        Assert.Equal(
            [(PluginMethods.SetContext, frame), (PluginMethods.RequestPerm, frame), (PluginMethods.GetDeviceInfo, frame)],
            plugin.Calls);
        Assert.Equal(plugin.DeviceInfo, _f.Data.AndroidDeviceInfo);
        Assert.True(AndroidHelper.Instance.InitFinished);
        Assert.Same(_f.Host, AndroidHelper.Instance.Context);
    }

    [Fact]
    public void A_refused_permission_restarts_the_wait_once_per_frame_until_granted()
    {
        var plugin = Install(false, false, true);

        AndroidHelper.Init();
        Assert.Equal("", _f.Data.AndroidDeviceInfo);
        // Two more frames are enough for the answers false, false, true. The spare ones show that
        // asking stops once permission is granted, since the count stays at 3.
        _f.Headless.Step(5);

        Assert.Equal(3, plugin.Count(PluginMethods.SetContext));
        Assert.Equal(3, plugin.Count(PluginMethods.RequestPerm));
        Assert.Equal(1, plugin.Count(PluginMethods.GetDeviceInfo));
        // Three requests in three distinct frames mean that no frame asks twice.
        Assert.Equal(3, plugin.Calls.Where(c => c.Method == PluginMethods.RequestPerm).Select(c => c.Frame).Distinct().Count());
        // Every attempt hands the activity over before it asks.
        Assert.Equal(PluginMethods.SetContext, plugin.Calls[0].Method);
        Assert.Equal(plugin.DeviceInfo, _f.Data.AndroidDeviceInfo);
    }

    [Fact]
    public void Without_an_activity_nothing_is_called_until_one_appears()
    {
        var plugin = Install(true);
        object? activity = null;
        // The lambda captures the variable, so assigning activity later makes one appear without
        // replacing the delegate.
        AndroidHelper.CurrentActivity = () => activity;

        AndroidHelper.Init();
        _f.Headless.Step(3);
        Assert.Empty(plugin.Calls);
        Assert.False(AndroidHelper.Instance.InitFinished);

        activity = _f.Host;
        _f.Headless.Step();
        Assert.Equal(3, plugin.Calls.Count);
        Assert.NotEqual("", _f.Data.AndroidDeviceInfo);
    }

    [Fact]
    public void The_request_centre_starts_the_bridge_when_it_is_created()
    {
        var plugin = Install(true);
        // The hook is set before Instance is read, because creating the centre is what runs it.
        Game.Net.CommunicationCenter.DeviceBridgeStart = AndroidHelper.Init;

        _ = Game.Net.CommunicationCenter.Instance;

        Assert.Equal(1, plugin.Count(PluginMethods.GetDeviceInfo));
        Assert.Equal(plugin.DeviceInfo, _f.Data.AndroidDeviceInfo);
    }
}
