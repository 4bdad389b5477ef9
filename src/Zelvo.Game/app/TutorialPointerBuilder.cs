using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Game.Play;
using Zelvo.Game.Theme;

namespace Zelvo.Game.App;

/// <summary>
/// Makes the tutorial pointer "Guide" under "Canvas", pointing at the Main screen's account tile (where the cash
/// features begin): a breathing ring round the tile and a hand pressing its lower right. Built inactive.
/// </summary>
public static class TutorialPointerBuilder
{
    public const string TargetPath = "ButtonGroup/AccountButton";

    public static TutorialPointer Build(Transform canvas, Main main)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        ArgumentNullException.ThrowIfNull(main);
        var guide = PlayWidgets.Stretched(canvas, "Guide");
        var pointer = guide.AddComponent<TutorialPointer>();
        var tile = HomeLayout.Tile;
        var hand = PlayWidgets.Node(guide.Transform, "Hand", new Vector2(0.5f, 0.5f), tile, Vector2.Zero);
        var ring = PlayWidgets.Shape(hand.Transform, "Ring", tile + new Vector2(36, 36), Vector2.Zero, Palette.Gold.WithAlpha(0.6f), 0.3f);
        ring.GameObject.AddComponent<GuidePulse>();
        var finger = PlayWidgets.Node(hand.Transform, "Finger", new Vector2(0.5f, 0.5f), new Vector2(120, 160), new Vector2(40, -70));
        finger.AddComponent<GuidePulse>().scale = 0.92f;
        var outline = Palette.Text.WithAlpha(0.55f);
        PlayWidgets.Shape(finger.Transform, "FingerOutline", new Vector2(48, 108), new Vector2(-14, 24), outline, 0.5f);
        PlayWidgets.Shape(finger.Transform, "PalmOutline", new Vector2(104, 92), new Vector2(6, -36), outline, 0.3f);
        PlayWidgets.Shape(finger.Transform, "Finger", new Vector2(36, 96), new Vector2(-14, 24), Color.White, 0.5f);
        PlayWidgets.Shape(finger.Transform, "Palm", new Vector2(92, 80), new Vector2(6, -36), Color.White, 0.3f);

        pointer.Hand = hand;
        pointer.Target = main.Transform.Find(TargetPath);
        guide.SetActive(false);
        return pointer;
    }
}
