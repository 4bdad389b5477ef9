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

/// <summary>Builds the pieces of the stand-in screens: an overlay over the game, panels, labels and pill buttons.</summary>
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
            var shade = new GameObject(host, "Backdrop", root.Transform, true);
            shade.RectTransform.Stretch();
            shade.AddComponent<Image>().Color = StandInStyle.Backdrop;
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

    /// <summary>Raises an overlay and fades it in.</summary>
    public static void FadeIn(GameObject overlay)
    {
        Raise(overlay);
        var group = overlay.GetComponent<CanvasGroup>()!;
        group.Alpha = 0;
        group.BlocksRaycasts = true;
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
        group.FadeTo(0, StandInStyle.FadeSeconds).OnComplete(() => overlay.SetActive(false));
    }

    public static Image Panel(Transform parent, string name, Vector2 size, Vector2 position, Color color, float radius)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(parent.GameObject.Host, name, parent, true);
        go.RectTransform.Place(new Vector2(0.5f, 0.5f), size, position);
        var image = go.AddComponent<Image>();
        image.Sprite = Sprite.RoundedRect(Math.Clamp(radius / MathF.Min(size.X, size.Y), 0, 0.5f));
        image.Color = color;
        return image;
    }

    public static Text Label(Transform parent, string name, string value, float fontSize, Color color, Vector2 size, Vector2 position, Alignment alignment = Alignment.MiddleCenter) =>
        Theme.UiFactory.TextBlock(parent, name, value, fontSize, color, size, position, alignment);

    /// <summary>A pill with a darker bottom edge; the face is the pressed look's target and the label sits on it.</summary>
    public static Button PillButton(Transform parent, string name, string label, Color fill, Color textColor, float width, Vector2 position)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var size = new Vector2(width, StandInStyle.ButtonHeight);
        var edge = Panel(parent, name, size, position, StandInStyle.Darker(StandInStyle.Darker(fill)), StandInStyle.ButtonHeight / 2);
        var face = Panel(edge.Transform, "Face", size - new Vector2(0, StandInStyle.ButtonEdge), new Vector2(0, StandInStyle.ButtonEdge / 2), fill, StandInStyle.ButtonHeight / 2);
        face.RaycastTarget = false;
        Label(face.Transform, "Label", label, Sizes.BodyFont, textColor, face.RectTransform.SizeDelta, Vector2.Zero);
        var button = edge.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>The small "Ad" mark that every ad carries.</summary>
    public static void AdBadge(Transform parent, Vector2 position)
    {
        var badge = Panel(parent, "AdBadge", new Vector2(88, 52), position, Palette.Gold, 26);
        badge.RaycastTarget = false;
        Label(badge.Transform, "Label", "Ad", Sizes.BadgeFont, Palette.Text, new Vector2(88, 52), Vector2.Zero);
    }
}
