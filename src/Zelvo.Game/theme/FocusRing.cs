using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Game.Theme;

/// <summary>
/// The kit's focus ring: a frame around the control that a key would press, over everything else. Two bands, dark
/// outside and white inside, each <see cref="WidgetStyle.FocusBandPixels"/> window pixels, so one of them stands out
/// on any background in any colour mode. It follows the control while it moves (a press, a window's entrance).
/// </summary>
public sealed class FocusRing : Behaviour
{
    private readonly Image[] _outer = new Image[4];
    private readonly Image[] _inner = new Image[4];
    private Canvas _canvas = null!;
    private GameObject _frame = null!;

    public RectTransform? Target { get; private set; }

    public static FocusRing Create(GameHost host)
    {
        var root = new GameObject(host, "FocusRing", null, true);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingOrder = WidgetStyle.FocusSortingOrder;
        var frame = UiFactory.Node(root.Transform, "Frame", Vector2.Zero, Vector2.Zero);
        var ring = root.AddComponent<FocusRing>();
        ring._canvas = canvas;
        ring._frame = frame;
        for (var i = 0; i < 4; i++)
        {
            ring._outer[i] = UiFactory.Shape(frame.Transform, "Outer" + i, Vector2.Zero, Vector2.Zero, Palette.Ink, 0);
            ring._inner[i] = UiFactory.Shape(frame.Transform, "Inner" + i, Vector2.Zero, Vector2.Zero, Color.White, 0);
        }
        frame.SetActive(false);
        return ring;
    }

    public void Show(Selectable control)
    {
        ArgumentNullException.ThrowIfNull(control);
        Target = control.GameObject.RectTransform;
        Place();
        _frame.SetActive(true);
    }

    public void Hide()
    {
        Target = null;
        _frame.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (Target is null) return;
        if (!Target.GameObject.IsAlive || !Target.GameObject.ActiveInHierarchy)
        {
            Hide();
            return;
        }
        Place();
    }

    private void Place()
    {
        var rect = Target!.WorldRect;
        var unit = 1 / MathF.Max(1e-4f, _canvas.Scale);
        var band = WidgetStyle.FocusBandPixels * unit;
        var gap = WidgetStyle.FocusGapPixels * unit;
        _frame.RectTransform.AnchoredPosition = rect.Center;
        // The white band hugs the control, the dark one lies outside it.
        Frame(_inner, rect.Size + new Vector2(2 * (gap + band)), band);
        Frame(_outer, rect.Size + new Vector2(2 * (gap + (2 * band))), band);
    }

    // Four bars that frame a rectangle of the given outer size around the frame's centre.
    private static void Frame(Image[] bars, Vector2 outer, float band)
    {
        var half = outer / 2;
        Bar(bars[0], new Vector2(outer.X, band), new Vector2(0, half.Y - (band / 2)));
        Bar(bars[1], new Vector2(outer.X, band), new Vector2(0, -half.Y + (band / 2)));
        Bar(bars[2], new Vector2(band, outer.Y - (2 * band)), new Vector2(-half.X + (band / 2), 0));
        Bar(bars[3], new Vector2(band, outer.Y - (2 * band)), new Vector2(half.X - (band / 2), 0));
    }

    private static void Bar(Image bar, Vector2 size, Vector2 position)
    {
        var rt = bar.GameObject.RectTransform;
        if (rt.SizeDelta != size) rt.SizeDelta = size;
        if (rt.AnchoredPosition != position) rt.AnchoredPosition = position;
    }
}
