using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.World;

namespace Zelvo.Engine.Tests.World;

/// <summary>The camera's painting order, kept from frame to frame: it follows joins, leaves and changed sorting orders.</summary>
public sealed class PaintOrderTests : IDisposable
{
    private readonly HeadlessHost _h = new();

    public PaintOrderTests() => new GameObject("Main Camera").AddComponent<Camera>().OrthographicSize = 5;

    public void Dispose() => _h.Dispose();

    private static SpriteRenderer Square(string name, int order, Color color)
    {
        var sprite = new GameObject(name).AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.RoundedRect(0.1f);
        sprite.Color = color;
        sprite.SortingOrder = order;
        return sprite;
    }

    private List<Color> Painted()
    {
        _h.Step();
        return [.. _h.Backend.LastFrame.Where(c => c.Kind == DrawKind.RoundedRect).Select(c => c.Color)];
    }

    [Fact]
    public void Order_follows_sorting_order_then_enabling_through_joins_leaves_and_changes()
    {
        var red = new Color(1, 0, 0, 1);
        var green = new Color(0, 1, 0, 1);
        var blue = new Color(0, 0, 1, 1);
        var a = Square("a", 5, red);
        var b = Square("b", 1, green);
        Assert.Equal([green, red], Painted());

        // A changed sorting order moves a member without any join or leave.
        b.SortingOrder = 9;
        Assert.Equal([red, green], Painted());

        // A member that joins takes its place; ties go by the order of enabling, so a re-enabled one paints last.
        var c = Square("c", 5, blue);
        Assert.Equal([red, blue, green], Painted());
        a.GameObject.SetActive(false);
        Assert.Equal([blue, green], Painted());
        a.GameObject.SetActive(true);
        Assert.Equal([blue, red, green], Painted());

        c.GameObject.Destroy();
        Assert.Equal([red, green], Painted());
        Assert.Equal([red, green], Painted());
    }
}
