/*
 * Names shared by callers such as AndroidInfo and by the switch in DesktopPlugin, which throws
 * MissingMethodException for a name it does not handle.
 */
namespace Zelvo.Game.Platform;

/// <summary>The method names of the device plug-in.</summary>
public static class PluginMethods
{
    public const string SetContext = "setContext";
    public const string RequestPerm = "requestPerm";
    public const string GetDeviceInfo = "getDeviceInfo";
    public const string SetNotchInScreenResult = "setNotchInScreenResult";
    public const string GetNotchInScreenResult = "getNotchInScreenResult";
    public const string CopyText = "copyText";
    public const string ShareAction = "shareAction";
}
