using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Ads.Simulated;

/// <summary>The stand-in screens' overlay over the game (shown, raised, faded) and their "Ad" mark; their widgets come from the kit.</summary>
public static class StandInUi
{
    /// <summary>
    /// A root with its own canvas above the game, kept across scene loads, built inactive. With a backdrop it covers the
    /// whole window and takes every press, so the game under it cannot be played while it shows.
    /// </summary>
    public static GameObject Overlay(GameHost host, string name, int sortingOrder, bool backdrop)
    {
        ArgumentNullException.ThrowIfNull(host);
        var root = new GameObject(host, name, null, true);
        root.SetActive(false);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        root.AddComponent<CanvasGroup>();
        root.DontDestroyOnLoad();
        if (backdrop)
        {
            UiFactory.Backdrop(root.Transform, AdPalette.Backdrop);
        }
        return root;
    }

    /// <summary>Shows an overlay on top of every canvas: a canvas that joins again is the top-most for the pointer too.</summary>
    public static void Raise(GameObject overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        overlay.SetActive(false);
        overlay.SetActive(true);
    }

    /// <summary>Raises an overlay and fades it in (shows it at once when motion is reduced).</summary>
    public static void FadeIn(GameObject overlay)
    {
        Raise(overlay);
        var group = overlay.GetComponent<CanvasGroup>()!;
        group.BlocksRaycasts = true;
        if (Theme.Motion.IsReduced(overlay.Host))
        {
            group.Alpha = 1;
            return;
        }
        group.Alpha = 0;
        group.FadeTo(1, StandInStyle.FadeSeconds);
    }

    /// <summary>
    /// Fades an overlay out and then hides it. A closed ad takes no more taps while it fades: they belong to the
    /// screen that shows through.
    /// </summary>
    public static void FadeOut(GameObject overlay)
    {
        ArgumentNullException.ThrowIfNull(overlay);
        var group = overlay.GetComponent<CanvasGroup>()!;
        group.BlocksRaycasts = false;
        if (Theme.Motion.IsReduced(overlay.Host))
        {
            overlay.SetActive(false);
            return;
        }
        group.FadeTo(0, StandInStyle.FadeSeconds).OnComplete(() => overlay.SetActive(false));
    }

    /// <summary>The small "Ad" mark that every ad carries.</summary>
    public static void AdBadge(Transform parent, Vector2 position)
    {
        UiFactory.Badge(parent, "AdBadge", StandInStyle.AdBadge, position, AdPalette.Badge, "Ad");
    }
}
