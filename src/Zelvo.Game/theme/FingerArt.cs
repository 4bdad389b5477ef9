/*
 * Builds a hand as one parent object with five sprite children and returns the parent. Build
 * places the parts relative to the parent's origin, where the ripple is centred, and Part gives
 * each a sorting order counted up from CellLook.OrderFinger.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.World;

namespace Zelvo.Game.Theme;

/// <summary>The tutorial hand: a pointing finger drawn from rounded shapes, its tip at the object's position.</summary>
public static class FingerArt
{
    private static readonly Color Outline = Color.FromHex("#2B2D42").WithAlpha(0.55f);
    private static readonly Color Skin = Color.FromHex("#FFFFFF");
    private static readonly Color Ripple = Color.FromHex("#FFFFFF").WithAlpha(0.6f);

    public static GameObject Build(GameHost host, Transform? parent)
    {
        var hand = new GameObject(host, "finger", parent, false);
        Part(host, hand, "ripple", Sprite.Ring(0.16f), new Vector2(0.5f, 0.5f), Vector2.Zero, Ripple, 0);
        // Each outline is 0.08 larger than its skin part at the same centre, which leaves a rim of
        // 0.04 on every side.
        Part(host, hand, "fingerOutline", Sprite.RoundedRect(0.5f), new Vector2(0.28f, 0.62f), new Vector2(0.1f, -0.28f), Outline, 1);
        Part(host, hand, "palmOutline", Sprite.RoundedRect(0.3f), new Vector2(0.6f, 0.52f), new Vector2(0.24f, -0.66f), Outline, 1);
        // Finger and palm overlap, and both skins paint above both outlines, so no outline crosses
        // the joint.
        Part(host, hand, "finger", Sprite.RoundedRect(0.5f), new Vector2(0.2f, 0.54f), new Vector2(0.1f, -0.28f), Skin, 2);
        Part(host, hand, "palm", Sprite.RoundedRect(0.3f), new Vector2(0.52f, 0.44f), new Vector2(0.24f, -0.66f), Skin, 2);
        return hand;
    }

    private static void Part(GameHost host, GameObject hand, string name, Sprite sprite, Vector2 size, Vector2 at, Color color, int layer)
    {
        var go = new GameObject(host, name, hand.Transform, false);
        go.Transform.LocalPosition = new Vector3(at, 0);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Size = size;
        r.Color = color;
        r.SortingOrder = CellLook.OrderFinger + layer;
    }
}
