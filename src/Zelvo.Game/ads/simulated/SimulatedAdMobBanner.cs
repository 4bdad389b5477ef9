/*
 * Couples one ad slot to a banner view and works out visibility from three facts: not destroyed,
 * not hidden, and slot loaded. A load answer, Show and Hide each go through Refresh, so their
 * order does not matter: a Hide before the answer keeps the banner off screen, and a later Show
 * brings it up without another load. Destroy ends this for good.
 */
using System.Numerics;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>An AdMob banner view: shown at the bottom of the window once loaded, unless it has been hidden.</summary>
public sealed class SimulatedAdMobBanner
{
    private readonly SimulatedAdNetworks _owner;
    private readonly SimulatedAdSlot _slot;
    private BannerView? _view;
    private bool _hidden;

    internal SimulatedAdMobBanner(SimulatedAdNetworks owner, AdMobConfig config, string unitId, Vector2 sizeDp)
    {
        _owner = owner;
        UnitId = unitId;
        SizeDp = sizeDp;
        _slot = new SimulatedAdSlot(owner, config, "AdMob banner");
    }

    public event Action? OnAdLoaded;

    public event Action<string>? OnAdFailedToLoad;

    public string UnitId { get; }

    public Vector2 SizeDp { get; }

    public bool IsDestroyed { get; private set; }

    public SimulatedAdSlot Slot => _slot;

    public bool IsVisible => _view is { IsVisible: true };

    public BannerView? View => _view;

    public void LoadAd()
    {
        if (IsDestroyed) return;
        _slot.Load(
            () =>
            {
                Refresh();
                OnAdLoaded?.Invoke();
            },
            error => OnAdFailedToLoad?.Invoke(error));
    }

    public void Show()
    {
        _hidden = false;
        Refresh();
    }

    public void Hide()
    {
        _hidden = true;
        Refresh();
    }

    public void Destroy()
    {
        IsDestroyed = true;
        // Releasing the slot also drops the answer of a load still under way.
        _slot.Release();
        if (_view is not null) _view.GameObject.Destroy();
        _view = null;
    }

    private void Refresh()
    {
        var visible = !IsDestroyed && !_hidden && _slot.IsLoaded;
        // The view is built the first time the banner has to be visible; until then it stays null
        // and SetVisible is skipped.
        if (visible) _view ??= BannerView.Create(_owner.GameObject.Host, SimulatedAdMob.Name, SizeDp);
        _view?.SetVisible(visible);
    }
}
