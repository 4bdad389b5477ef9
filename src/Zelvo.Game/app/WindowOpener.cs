using Zelvo.Engine.Hosting;
using Zelvo.Engine.Routines;
using Zelvo.Game.Net;
using Zelvo.Game.Ui;

namespace Zelvo.Game.App;

/// <summary>
/// Opens windows from the home buttons. A window that no screen has filled yet (an empty root) is not opened:
/// the player sees a short "coming soon" toast instead of a blank screen.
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

    /// <summary>Hides the header wheel button's face while another window covers the screen.</summary>
    public static void HideWheelFace(GameHost host)
    {
        var wheel = host.Scenes.Find("Canvas/PlayerFund/TurntableButton");
        if (wheel is not null && wheel.Transform.ChildCount > 0) wheel.Transform.GetChild(0).GameObject.SetActive(false);
    }

    /// <summary>Shows the header wheel button's face again on a return to the Main screen.</summary>
    public static void ShowWheelFace(GameHost host)
    {
        var wheel = host.Scenes.Find("Canvas/PlayerFund/TurntableButton");
        if (wheel is not null && wheel.Transform.ChildCount > 0) wheel.Transform.GetChild(0).GameObject.SetActive(true);
    }

    /// <summary>A button's routine: the request, a wait until its flag passes, then the window (and the wheel's face hidden).</summary>
    public static IEnumerator<Wait> OpenAfter(GameHost host, WindowName window, Action<CommunicationCenter> request, Func<CommunicationCenter, CommunicateState> state)
    {
        var center = CommunicationCenter.Instance;
        request(center);
        yield return Wait.Until(() => state(center) == CommunicateState.Passed);
        if (Open(window)) HideWheelFace(host);
    }

    private static bool ComingSoon()
    {
        HintCanvas.Instance.ShowHint(HomeTexts.ComingSoon, ToastSeconds);
        return false;
    }
}
