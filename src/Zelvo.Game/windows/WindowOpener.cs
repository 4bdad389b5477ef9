using Zelvo.Engine.Hosting;
using Zelvo.Engine.Routines;
using Zelvo.Game.App;
using Zelvo.Game.Home;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Windows;

/// <summary>
/// Opens windows from the home buttons. A window that no screen has filled yet (an empty root) is not opened:
/// the player sees a short "coming soon" toast instead of a blank screen. Owns the header wheel button's face.
/// </summary>
public static class WindowOpener
{
    public const float ToastSeconds = 2f;

    public static bool IsBuilt(WindowName name) => WindowManager.instance?.GetWindowByName(name)?.obj is { } root && root.Transform.ChildCount > 0;

    /// <summary>Opens through <see cref="WindowManager.OpenWindow"/>; false (and the toast) when the window is empty.</summary>
    public static bool Open(WindowName name)
    {
        if (!IsBuilt(name)) return ComingSoon();
        WindowManager.OpenWindow(name);
        return true;
    }

    /// <summary>Shows over the current window through <see cref="WindowManager.OpenObj"/>; false (and the toast) when empty.</summary>
    public static bool Show(WindowName name)
    {
        if (!IsBuilt(name)) return ComingSoon();
        WindowManager.instance!.OpenObj(name);
        return true;
    }

    public const string WheelButtonPath = "Canvas/PlayerFund/TurntableButton";

    /// <summary>The header wheel button's face shows over the two screens (and before any window), never over a menu window.</summary>
    public static bool ShowsWheelFace(WindowName? current) => current is null or WindowName.Main or WindowName.GW_GAME_PLAY;

    /// <summary>
    /// The one writer of the header wheel button's face (its first child): the window manager calls it whenever its
    /// current window changes, so the face follows that window and nothing else sets it.
    /// </summary>
    public static void FollowCurrentWindow(GameHost host, WindowName? current)
    {
        ArgumentNullException.ThrowIfNull(host);
        var wheel = host.Scenes.Find(WheelButtonPath);
        if (wheel is not null && wheel.Transform.ChildCount > 0) wheel.Transform.GetChild(0).GameObject.SetActive(ShowsWheelFace(current));
    }

    /// <summary>A button's routine: the request, a wait until its flag passes, then the window.</summary>
    public static IEnumerator<Wait> OpenAfter(WindowName window, Action<CommunicationCenter> request, Func<CommunicationCenter, CommunicateState> state)
    {
        var center = CommunicationCenter.Instance;
        request(center);
        yield return Wait.Until(() => state(center) == CommunicateState.Passed);
        Open(window);
    }

    private static bool ComingSoon()
    {
        HintCanvas.Instance.ShowHint(HomeTexts.ComingSoon, ToastSeconds);
        return false;
    }
}
