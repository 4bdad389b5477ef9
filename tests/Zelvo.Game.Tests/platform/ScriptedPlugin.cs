/*
 * Stands in for the device plug-in: every call is recorded with its frame, then answered from the
 * script or with a fixed value.
 */
using Zelvo.Game.Platform;

namespace Zelvo.Game.Tests.Platform;

/// <summary>A plug-in that answers "requestPerm" from a script and records every call with the frame it came in.</summary>
internal sealed class ScriptedPlugin(Func<long> frame, params bool[] permissionAnswers) : PluginObject
{
    /// <summary>
    /// Index of the next scripted answer, which moves on only when permission is asked for.
    /// </summary>
    private int _asked;

    public List<(string Method, long Frame)> Calls { get; } = [];

    public string DeviceInfo { get; init; } = "{\"androidId\":\"scripted\"}";

    public int Count(string method) => Calls.Count(c => c.Method == method);

    /// <summary>
    /// The last answer repeats once the script runs out: with false, false, true the fourth request
    /// reads index 2 again and gets true. An empty script grants permission at once.
    /// </summary>
    protected override object? Invoke(string methodName, object?[] args)
    {
        Calls.Add((methodName, frame()));
        return methodName switch
        {
            PluginMethods.RequestPerm => permissionAnswers.Length == 0 || permissionAnswers[Math.Min(_asked++, permissionAnswers.Length - 1)],
            PluginMethods.GetDeviceInfo => DeviceInfo,
            PluginMethods.GetNotchInScreenResult => 0,
            _ => null,
        };
    }
}
