using System.Numerics;
using Zelvo.Engine.Core;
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
        var guide = UiFactory.Stretched(canvas, "Guide");
        var pointer = guide.AddComponent<TutorialPointer>();
        var tile = HomeLayout.Tile;
        var hand = UiFactory.Node(guide.Transform, "Hand", tile, Vector2.Zero);
        var ring = UiFactory.Ring(hand.Transform, "Ring", tile + new Vector2(48, 48), Vector2.Zero, Palette.Gold, 0.08f);
        ring.GameObject.AddComponent<GuidePulse>();
        // The tip presses the tile's lower right, the palm hangs below it.
        var finger = FingerArt.Ui(hand.Transform, "Finger", HomeLayout.Tile.X, new Vector2(HomeLayout.Tile.X * 0.36f, -HomeLayout.Tile.Y * 0.1f));
        finger.AddComponent<GuidePulse>().scale = 0.92f;

        pointer.Hand = hand;
        pointer.Target = main.Transform.Find(TargetPath);
        guide.SetActive(false);
        return pointer;
    }
}
