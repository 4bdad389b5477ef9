/*
 * Moves a simulated pointer over a headless host and checks which world objects hear of it. Each
 * test places cells with a box collider along the x axis, turns world points into screen points,
 * and presses, moves or releases there. The cells append each callback to their own log, so one
 * comparison covers both which calls came and their order.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Engine.UI;
using Zelvo.Engine.World;

namespace Zelvo.Engine.Tests.World;

public sealed class WorldPointerTests : IDisposable
{
    private readonly HeadlessHost _h = new();

    public WorldPointerTests()
    {
        // The field initializer has already built the host here, so the camera is created with a
        // host in place.
        new GameObject("Main Camera").AddComponent<Camera>().OrthographicSize = 5;
    }

    public void Dispose() => _h.Dispose();

    private sealed class Cell : Behaviour, IWorldPointerHandler
    {
        public List<string> Log { get; } = [];
        public void OnPointerDown() => Log.Add("down");
        public void OnPointerEnter() => Log.Add("enter");
        public void OnPointerOver() => Log.Add("over");
        public void OnPointerExit() => Log.Add("exit");
    }

    private Cell MakeCell(float x)
    {
        var go = new GameObject("cell");
        go.Transform.Position = new Vector3(x, 0, 0);
        go.AddComponent<BoxCollider>();
        return go.AddComponent<Cell>();
    }

    [Fact]
    public void Down_enter_and_over_reach_the_collider_under_the_pointer()
    {
        var a = MakeCell(0);
        var b = MakeCell(1);
        _h.PointerDown(_h.WorldToScreen(Vector3.Zero));
        Assert.Equal(["down", "enter", "over"], a.Log);
        // Still held down, the pointer leaves a and enters b, so b logs no "down" of its own.
        _h.PointerMove(_h.WorldToScreen(new Vector3(1, 0.2f, 0)));
        Assert.Equal(["down", "enter", "over", "exit"], a.Log);
        Assert.Equal(["enter", "over"], b.Log);
        // The release gives b one more "over", because the pointer still rests on it.
        _h.PointerUp();
        Assert.Equal(["enter", "over", "over"], b.Log);
    }

    private sealed class Blocker : Graphic
    {
        /// <summary>
        /// Draws nothing, so what the test proves is the hit on its stretched rectangle.
        /// </summary>
        public override void Draw(UiDrawContext context) { }
    }

    [Fact]
    public void A_widget_over_the_collider_takes_the_pointer()
    {
        var cell = MakeCell(0);
        var canvas = GameObject.Ui("Canvas");
        canvas.AddComponent<Canvas>();
        var blocker = GameObject.Ui("Blocker", canvas.Transform);
        blocker.RectTransform.Stretch();
        blocker.AddComponent<Blocker>();
        _h.Step();
        _h.PointerDown(_h.WorldToScreen(Vector3.Zero));
        Assert.Empty(cell.Log);
        Assert.Same(blocker, _h.Host.Pointer.UiHit);
    }
}
