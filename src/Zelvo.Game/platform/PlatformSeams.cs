using Zelvo.Engine.Hosting;

namespace Zelvo.Game.Platform;

/// <summary>One host's bridges to the device and the sign-in service; start-up wires them, a test gives its own.</summary>
public sealed class PlatformSeams
{
    /// <summary>Started once when the communication center is created (the device bridge fills the device description).</summary>
    public Action? DeviceBridgeStart;

    /// <summary>Shows or hides the header's Facebook button.</summary>
    public Action<bool>? ShowLogIn;

    /// <summary>Makes the plug-in object on first use (the notch height comes from the build settings).</summary>
    public Func<PluginObject> CreatePlugin = static () => new DesktopPlugin(0);

    /// <summary>The current activity, or null while there is none. On the desktop it is the running host: present at once.</summary>
    public Func<object?> CurrentActivity = static () => GameHost.Current;
}
