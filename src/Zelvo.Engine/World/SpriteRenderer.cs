using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Tweens;

namespace Zelvo.Engine.World;

/// <summary>Paints a sprite centred on its object, <see cref="Size"/> world units before the object's scale.</summary>
public sealed class SpriteRenderer : WorldRenderer, IColorTarget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Size in world units; defaults to the sprite's native size over its pixels per unit.</summary>
    public Vector2? Size { get; set; }

    public override void Draw(DrawList list, in WorldView view)
    {
        if (Sprite is null || Color.A <= 0) return;
        var size = Size ?? (Sprite.NativeSize / Sprite.PixelsPerUnit);
        var t = Transform;
        var scale = t.LossyScale;
        var centre = view.ToScreen(t.Position);
        var w = size.X * scale.X * view.PixelsPerUnit;
        var h = size.Y * scale.Y * view.PixelsPerUnit;
        Sprite.Draw(list, centre.X, centre.Y, w, h, -Angles.ToEuler(t.Rotation).Z, Color);
    }
}
