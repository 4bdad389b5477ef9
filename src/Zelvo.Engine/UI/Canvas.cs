using System.Numerics;
using Zelvo.Engine.Core;

namespace Zelvo.Engine.UI;

/// <summary>
/// The root of a UI tree in canvas units of a portrait reference (1080 x 1920), scaled to fit the window:
/// the shorter fit decides the scale and the canvas grows along the other axis. Canvas space has its origin at
/// the window's centre with y up. Put it on a root object made with <see cref="GameObject.Ui"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal long Sequence;

    public Vector2 ReferenceResolution { get; set; } = new(1080, 1920);

    /// <summary>Canvases paint in ascending order, on top of the world.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;

    public float ScreenWidth { get; private set; }

    public float ScreenHeight { get; private set; }

    /// <summary>Fits the root rectangle to a window of the given size.</summary>
    public void Fit(float width, float height)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        Scale = MathF.Max(1e-4f, MathF.Min(width / ReferenceResolution.X, height / ReferenceResolution.Y));
        var rt = GameObject.RectTransform;
        var size = new Vector2(width / Scale, height / Scale);
        if (rt.SizeDelta != size || rt.AnchoredPosition != Vector2.Zero)
        {
            rt.Place(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screen) =>
        new((screen.X - (ScreenWidth / 2f)) / Scale, ((ScreenHeight / 2f) - screen.Y) / Scale);

    public Vector2 CanvasToScreen(Vector3 canvas) =>
        new((ScreenWidth / 2f) + (canvas.X * Scale), (ScreenHeight / 2f) - (canvas.Y * Scale));

    protected internal override void Awake()
    {
        if (GameObject.Transform is not RectTransform) throw new InvalidOperationException("A canvas needs a rect transform.");
    }

    protected internal override void OnEnable() => GameObject.Host.Canvases.Add(this);

    protected internal override void OnDisable() => GameObject.Host.Canvases.Remove(this);
}
