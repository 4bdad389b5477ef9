using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.App;
using Zelvo.Game.Play;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Home;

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
        var guide = UiFactory.Stretched(canvas, "Guide");
        var pointer = guide.AddComponent<TutorialPointer>();
        var tile = HomeLayout.Tile;
        var hand = UiFactory.Node(guide.Transform, "Hand", tile, Vector2.Zero);
        var ring = UiFactory.Ring(hand.Transform, "Ring", tile + new Vector2(HomeLayout.PointerRingGrowth, HomeLayout.PointerRingGrowth), Vector2.Zero, Palette.Gold, HomeLayout.PointerRingThickness);
        ring.GameObject.AddComponent<GuidePulse>();
        // The kit's hand presses the tile right of its caption; its fingertip sits above and left of its centre.
        var finger = UiFactory.Node(hand.Transform, "Finger", tile, Vector2.Zero);
        finger.AddComponent<GuidePulse>().scale = HomeLayout.PointerPress;
        PlayIcons.Hand(finger.Transform, new Vector2((tile.X * HomeLayout.PointerAcross) + HomeLayout.FingertipLeft, (-tile.Y * HomeLayout.PointerDown) - HomeLayout.FingertipAbove));

        pointer.Hand = hand;
        pointer.Target = main.Transform.Find(TargetPath);
        guide.SetActive(false);
        return pointer;
    }
}
