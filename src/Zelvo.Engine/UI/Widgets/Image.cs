using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>Paints a sprite over its rectangle, or a plain rectangle without one.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    /// <summary>Painted part from the left, 0 to 1, for <see cref="ImageType.Filled"/>.</summary>
    public float FillAmount { get => _fillAmount; set => _fillAmount = Math.Clamp(value, 0f, 1f); }

    /// <summary>Keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's native size (one pixel per canvas unit).</summary>
    public void SetNativeSize()
    {
        if (Sprite is null) return;
        RectTransform.SetSize(Sprite.NativeSize.X, Sprite.NativeSize.Y);
    }

    public override void Draw(UiDrawContext context)
    {
        var color = PaintColor(context);
        var fill = Type == ImageType.Filled ? _fillAmount : 1f;
        if (color.A <= 0 || fill <= 0) return;
        var rect = RectTransform.LocalRect;
        if (PreserveAspect && Sprite is not null) rect = FitAspect(rect, Sprite.NativeSize.X, Sprite.NativeSize.Y);
        context.ToScreen(RectTransform, rect, out var cx, out var cy, out var w, out var h, out var rotation);
        if (Sprite is null)
        {
            context.List.Shape(DrawKind.RoundedRect, cx, cy, w, h, rotation, 0, color, fill);
        }
        else
        {
            Sprite.Draw(context.List, cx, cy, w, h, rotation, color, fill);
        }
    }

    private static Rect FitAspect(Rect rect, float nativeWidth, float nativeHeight)
    {
        if (nativeWidth <= 0 || nativeHeight <= 0 || rect.Width <= 0 || rect.Height <= 0) return rect;
        var aspect = nativeWidth / nativeHeight;
        var width = rect.Width;
        var height = rect.Height;
        if (width / height > aspect) width = height * aspect;
        else height = width / aspect;
        return new Rect(rect.Center.X - (width / 2), rect.Center.Y - (height / 2), width, height);
    }
}
