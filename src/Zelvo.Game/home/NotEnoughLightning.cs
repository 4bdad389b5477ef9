using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Engine.Tweens;
using Zelvo.Game.App;
using Zelvo.Game.Net;
using Zelvo.Game.Puzzle;
using Zelvo.Game.Ui;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Home;

/// <summary>The popup shown when the server refuses a level start for want of lightning; it leads to the store.</summary>
public sealed class NotEnoughLightning : Behaviour
{
    private readonly List<TweenAnimation> _openings = [];
    private Routine? _shop;

    protected override void Awake() => GameObject.GetComponents(_openings);

    protected override void OnEnable()
    {
        // Shown with OpenObj over whatever is open, the header included, with the window's own opening.
        Transform.SetAsLastSibling();
        var still = Theme.Motion.IsReduced(GameObject.Host);
        foreach (var opening in _openings)
        {
            if (still) opening.Finish();
            else opening.Restart();
        }
    }

    public void JumpToShop()
    {
        AudioManager.instance?.PlaySound(AudioClipType.Button);
        RestartRoutine(ref _shop, ShopAfterGoods());
    }

    // Hidden through the window system, as it was shown, so that the hide is logged like every window's.
    public void Close() => Hide();

    private void Hide()
    {
        if (WindowManager.instance is { IsAlive: true } windows) windows.CloseObj(WindowName.NotEnoughLightning);
        else GameObject.SetActive(false);
    }

    private IEnumerator<Wait> ShopAfterGoods()
    {
        var center = CommunicationCenter.Instance;
        center.GetStoreGoods();
        yield return Wait.Until(() => center.StroeGoodsState == CommunicateState.Passed);
        Hide();
        WindowOpener.Open(WindowName.Store);
    }
}
