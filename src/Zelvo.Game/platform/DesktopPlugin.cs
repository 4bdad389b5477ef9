using Microsoft.Extensions.Logging;
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;
using Zelvo.Game.Ui;
using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Platform;

/// <summary>
/// The desktop's device plug-in: the phone plug-in's methods, served from this machine. The "activity" it is
/// handed is the running host; the notch height comes from configuration.
/// </summary>
public sealed class DesktopPlugin(int configuredNotchHeight) : PluginObject
{
    public const int SharedTextNumber = 140;
    public const string SharedTextFallback = "Copied to the clipboard: paste it to share.";

    private GameHost? _context;
    private int _notchHeight;

    private GameHost Context => _context ?? throw new InvalidOperationException("The plug-in was called before \"setContext\".");

    protected override object? Invoke(string methodName, object?[] args)
    {
        switch (methodName)
        {
            case PluginMethods.SetContext:
                _context = Argument(methodName, args, 0) as GameHost
                    ?? throw new ArgumentException("\"setContext\" needs the running game host.", nameof(args));
                return null;
            case PluginMethods.RequestPerm:
                // The desktop description needs no permission.
                return true;
            case PluginMethods.GetDeviceInfo:
                return DesktopDevice.Describe(Context);
            case PluginMethods.SetNotchInScreenResult:
                _notchHeight = Math.Max(0, configuredNotchHeight);
                return null;
            case PluginMethods.GetNotchInScreenResult:
                return _notchHeight;
            case PluginMethods.CopyText:
                Context.Platform.System.SetClipboard(Text(methodName, args));
                return null;
            case PluginMethods.ShareAction:
                // No share sheet on the desktop: the text goes to the clipboard and the player is told so.
                Context.Platform.System.SetClipboard(Text(methodName, args));
                HintCanvas.Instance.ShowHint(LocalizationManager.GetText(SharedTextNumber, SharedTextFallback), 2f);
                Context.Logger.LogGameInfo("shareAction: text on the clipboard");
                return null;
            default:
                throw new MissingMethodException($"The device plug-in has no method \"{methodName}\".");
        }
    }

    private static object? Argument(string methodName, object?[] args, int index) =>
        index < args.Length ? args[index] : throw new ArgumentException($"\"{methodName}\" needs {index + 1} argument(s).", nameof(args));

    private static string Text(string methodName, object?[] args) =>
        Argument(methodName, args, 0) as string ?? throw new ArgumentException($"\"{methodName}\" needs a text.", nameof(args));
}
