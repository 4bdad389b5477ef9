using Microsoft.Extensions.Logging;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Routines;
using Zelvo.Game.App;
using Zelvo.Game.Net;

namespace Zelvo.Game.Platform;

/// <summary>
/// Owns the one device plug-in object: waits for the current activity, hands it over, asks for the permission
/// until it is granted and stores the device description in <see cref="UserData.AndroidDeviceInfo"/>.
/// </summary>
public sealed class AndroidHelper : MonoSingleton<AndroidHelper>
{
    /// <summary>Makes the plug-in object on first use; the executable configures it (the notch height).</summary>
    public static Func<PluginObject> CreatePlugin { get => PerHost.State<PlatformSeams>().CreatePlugin; set => PerHost.State<PlatformSeams>().CreatePlugin = value; }

    /// <summary>The current activity, or null while there is none. On the desktop it is the running host: present at once.</summary>
    public static Func<object?> CurrentActivity { get => PerHost.State<PlatformSeams>().CurrentActivity; set => PerHost.State<PlatformSeams>().CurrentActivity = value; }

    private PluginObject? _plugin;
    private Routine? _initWait;
    private ILogger? _logger;

    public object? Context;

    /// <summary>True once the activity has been handed to the plug-in.</summary>
    public bool InitFinished;

    /// <summary>The one plug-in instance, for every plug-in call of the game.</summary>
    public PluginObject SDKJavaObject => _plugin ??= CreatePlugin();

    private ILogger Logger => _logger ??= GameObject.Host.LoggerFactory.CreateLogger("AndroidHelper");

    public static void Init() => Instance.StartInitWait();

    protected override void Awake()
    {
        base.Awake();
        // The plug-in keeps its context for the game scene's clipboard and share calls.
        if (GameObject.Transform.Parent is null) GameObject.DontDestroyOnLoad();
    }

    private void StartInitWait()
    {
        _ = SDKJavaObject;
        RestartRoutine(ref _initWait, InitWait());
    }

    private IEnumerator<Wait> InitWait()
    {
        var plugin = SDKJavaObject;
        while (true)
        {
            InitFinished = false;
            object? activity;
            while ((activity = CurrentActivity()) is null) yield return Wait.NextFrame;
            Context = activity;
            plugin.Call(PluginMethods.SetContext, activity);
            InitFinished = true;

            if (plugin.Call<bool>(PluginMethods.RequestPerm))
            {
                Logger.LogGameInfo("AndroidHelper: permission granted, getDeviceInfo");
                UserData.Instance.AndroidDeviceInfo = plugin.Call<string>(PluginMethods.GetDeviceInfo);
                yield break;
            }
            Logger.LogGameWarning("AndroidHelper: permission refused, asking again");
            yield return Wait.NextFrame;
        }
    }
}
