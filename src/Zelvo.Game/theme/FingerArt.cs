using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.World;

namespace Zelvo.Game.Theme;

/// <summary>The tutorial hand: a pointing finger drawn from rounded shapes, its tip at the object's position (on the board, or in a window).</summary>
public static class FingerArt
{
    private static readonly Color Outline = Color.FromHex("#2B2D42").WithAlpha(0.55f);
    private static readonly Color Skin = Color.FromHex("#FFFFFF");
    private static readonly Color Ripple = Color.FromHex("#FFFFFF").WithAlpha(0.6f);

    public static GameObject Build(GameHost host, Transform? parent)
    {
        var hand = new GameObject(host, "finger", parent, false);
        Part(host, hand, "ripple", Sprite.Ring(0.16f), new Vector2(0.5f, 0.5f), Vector2.Zero, Ripple, 0);
        Part(host, hand, "fingerOutline", Sprite.RoundedRect(0.5f), new Vector2(0.28f, 0.62f), new Vector2(0.1f, -0.28f), Outline, 1);
        Part(host, hand, "palmOutline", Sprite.RoundedRect(0.3f), new Vector2(0.6f, 0.52f), new Vector2(0.24f, -0.66f), Outline, 1);
        Part(host, hand, "finger", Sprite.RoundedRect(0.5f), new Vector2(0.2f, 0.54f), new Vector2(0.1f, -0.28f), Skin, 2);
        Part(host, hand, "palm", Sprite.RoundedRect(0.3f), new Vector2(0.52f, 0.44f), new Vector2(0.24f, -0.66f), Skin, 2);
        return hand;
    }

    /// <summary>The same hand as a UI node "name" under a window: <paramref name="scale"/> canvas units per board unit, its tip at <paramref name="position"/>.</summary>
    public static GameObject Ui(Transform parent, string name, float scale, Vector2 position)
    {
        var hand = UiFactory.Node(parent, name, new Vector2(scale, scale), position);
        UiFactory.Ring(hand.Transform, "ripple", new Vector2(0.5f, 0.5f) * scale, Vector2.Zero, Ripple, 0.16f);
        UiPart(hand.Transform, "fingerOutline", new Vector2(0.28f, 0.62f), new Vector2(0.1f, -0.28f), Outline, 0.5f, scale);
        UiPart(hand.Transform, "palmOutline", new Vector2(0.6f, 0.52f), new Vector2(0.24f, -0.66f), Outline, 0.3f, scale);
        UiPart(hand.Transform, "finger", new Vector2(0.2f, 0.54f), new Vector2(0.1f, -0.28f), Skin, 0.5f, scale);
        UiPart(hand.Transform, "palm", new Vector2(0.52f, 0.44f), new Vector2(0.24f, -0.66f), Skin, 0.3f, scale);
        return hand;
    }

    private static void UiPart(Transform hand, string name, Vector2 size, Vector2 at, Color color, float roundness, float scale) =>
        UiFactory.Shape(hand, name, size * scale, at * scale, color, MathF.Min(size.X, size.Y) * roundness * scale);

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
