/*
 * Draws a tick on a disc from plain shapes, so that it scales to whatever size the caller asks
 * for.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>The signed mark: a green disc with a white tick of two rounded bars.</summary>
internal static class CheckMark
{
    public static GameObject Build(Transform parent, string name, float size, Vector2 position)
    {
        var mark = UiFactory.Circle(parent, name, size, position, Palette.Success).GameObject;
        // The bar measures are written for a 100-unit disc; at size 64, s is 0.64 and the 14-unit
        // bars become 8.96 wide.
        var s = size / 100;
        var shortBar = UiFactory.Shape(mark.Transform, "Short", new Vector2(14 * s, 34 * s), new Vector2(-12 * s, -4 * s), Palette.Panel, 7 * s);
        // The two bars turn in opposite directions, 45 and -40 degrees, to form the tick's corner.
        shortBar.Transform.LocalRotation = Angles.FromZ(45);
        var longBar = UiFactory.Shape(mark.Transform, "Long", new Vector2(14 * s, 60 * s), new Vector2(10 * s, 6 * s), Palette.Panel, 7 * s);
        longBar.Transform.LocalRotation = Angles.FromZ(-40);
        return mark;
    }
}
