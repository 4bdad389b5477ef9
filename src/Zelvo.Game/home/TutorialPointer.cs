using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Home;

/// <summary>
/// The tutorial pointer over the Main screen ("Guide" under "Canvas"): a hand on the tile to press next. It shows
/// only while Main is the current window, follows the tile, and goes away with the player's first press.
/// </summary>
public sealed class TutorialPointer : Behaviour
{
    public GameObject? Hand;
    public Transform? Target;

    public bool IsShowing => GameObject.ActiveInHierarchy && Hand is { ActiveSelf: true };

    protected override void OnEnable() => Follow();

    protected override void LateUpdate()
    {
        // A press seen while the hand shows was the player's answer to it (the tile it points at acts first).
        if (IsShowing && GameObject.Host.Input.PrimaryReleased)
        {
            GameObject.SetActive(false);
            return;
        }
        Follow();
    }

    private void Follow()
    {
        if (Hand is null) return;
        var open = WindowManager.instance?.openingWindow;
        var show = open is { name: WindowName.Main } && open.obj.ActiveInHierarchy && Target is { GameObject.ActiveInHierarchy: true };
        if (Hand.ActiveSelf != show) Hand.SetActive(show);
        if (show) Hand.Transform.Position = Target!.Position;
    }
}
