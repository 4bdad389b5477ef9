/*
 * Fills a host with a fixed load for the frame benchmark: a camera, a grid of sprites, some with
 * colliders or endless tweens, and a canvas of alternating images and texts. The loop index alone
 * decides what each object gets and where it stands, so repeated builds produce the same scene.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.Tweens;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Engine.World;

namespace Zelvo.Bench.Engine;

/// <summary>The benchmark scene, built the way the game builds its scenes.</summary>
internal static class FrameScene
{
    public static void Build(GameHost host)
    {
        var camera = new GameObject(host, "Main Camera", null, false);
        camera.AddComponent<Camera>().OrthographicSize = 12;
        var sprite = Sprite.RoundedRect(0.18f);
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject(host, "cell" + i, null, false);
            // Integer division makes 25 rows of 40: i = 999 gives column 39 and row 24, so
            // position (19, 12).
            go.Transform.LocalPosition = new Vector3((i % 40) - 20, (i / 40) - 12, 0);
            var r = go.AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.Color = Color.FromHex("#4D96FF");
            if (i % 10 == 0) go.AddComponent<BoxCollider>();
            // Multiples of 50 are also multiples of 10, so each tweened cell has a collider too.
            if (i % 50 == 0)
            {
                // 20 endless tweens, as the board and the screens keep a few running.
                go.Transform.ScaleTo(1.2f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
            }
        }
        var canvas = new GameObject(host, "Canvas", null, true);
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 200; i++)
        {
            var w = new GameObject(host, "w" + i, canvas.Transform, true);
            // The division comes first, giving 20 rows of 10: i = 57 lands at x = 700 - 500 = 200,
            // y = 400 - 800 = -400.
            w.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(100, 60), new Vector2((i % 10 * 100) - 500, (i / 10 * 80) - 800));
            if (i % 2 == 0)
            {
                var image = w.AddComponent<Image>();
                image.Sprite = Sprite.RoundedRect(0.2f);
                if (i % 4 == 0) w.AddComponent<Button>();
            }
            else
            {
                var text = w.AddComponent<Text>();
                text.Value = "Label " + i + " 标签";
                text.FontSize = 28;
            }
        }
    }
}
