using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Platform;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Profile;

/// <summary>Copying and sharing go through the device plug-in, as on the phone.</summary>
public static class Clipboard
{
    public const int CopiedText = 434;
    public const string CopiedFallback = "Copied to the clipboard";

    /// <summary>Copies the text and says so: a copy leaves nothing on the screen to show that it worked.</summary>
    public static void Copy(GameHost host, string text)
    {
        ArgumentNullException.ThrowIfNull(host);
        host.Logger.LogGameInfo("复制" + text);
        AndroidHelper.Instance.SDKJavaObject.Call(PluginMethods.CopyText, text, text);
        HintCanvas.Instance.ShowHint(LocalizationManager.GetText(CopiedText, CopiedFallback), Cashout.ChannelScreen.ToastSeconds);
    }

    public static void Share(GameHost host, string text)
    {
        ArgumentNullException.ThrowIfNull(host);
        AndroidHelper.Instance.SDKJavaObject.Call(PluginMethods.ShareAction, text, text);
        host.Logger.LogGameInfo("shareText" + text);
    }
}
