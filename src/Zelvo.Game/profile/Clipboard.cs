/*
 * Passes text to the device plug-in's copy and share actions and logs it; the account and
 * invitation windows call it from their button handlers.
 */
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Platform;

namespace Zelvo.Game.Profile;

/// <summary>Copying and sharing go through the device plug-in, as on the phone.</summary>
public static class Clipboard
{
    public static void Copy(GameHost host, string text)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Logger.LogGameError("复制" + text);
        AndroidHelper.Instance.SDKJavaObject.Call(PluginMethods.CopyText, text, text);
    }

    public static void Share(GameHost host, string text)
    {
        ArgumentNullException.ThrowIfNull(host);
        AndroidHelper.Instance.SDKJavaObject.Call(PluginMethods.ShareAction, text, text);
        // Logged after the call, unlike in Copy, so a plug-in call that throws leaves no line
        // here.
        host.Logger.LogGameError("shareText" + text);
    }
}
