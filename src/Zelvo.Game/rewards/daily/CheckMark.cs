using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Game.Play;
using Zelvo.Game.Theme;

namespace Zelvo.Game.Rewards.Daily;

/// <summary>The signed mark: a green disc with a white tick of two rounded bars.</summary>
internal static class CheckMark
{
    public static GameObject Build(Transform parent, string name, float size, Vector2 position)
    {
        var mark = PlayWidgets.Circle(parent, name, size, position, Palette.Success).GameObject;
        var s = size / 100;
        var shortBar = PlayWidgets.Shape(mark.Transform, "Short", new Vector2(14 * s, 34 * s), new Vector2(-12 * s, -4 * s), Color.White, 0.5f);
        shortBar.Transform.LocalRotation = Angles.FromZ(45);
        var longBar = PlayWidgets.Shape(mark.Transform, "Long", new Vector2(14 * s, 60 * s), new Vector2(10 * s, 6 * s), Color.White, 0.5f);
        longBar.Transform.LocalRotation = Angles.FromZ(-40);
        return mark;
    }
}
