/*
 * Checks the reduced motion setting from two sides: what stays still when it is on and, for
 * windows and guides, what still moves when it is off. Each test sets the flag on the fixture's
 * host before the animated thing starts, then steps the headless frames and reads scales and
 * alphas. The order matters, since an animation begun under the other setting would spoil the
 * reading.
 */
using System.Numerics;
using Zelvo.Engine.UI;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;
using Zelvo.Game.Play;
using Zelvo.Game.Tests.Puzzle;
using Zelvo.Game.Theme;
using Zelvo.Game.Windows;

namespace Zelvo.Game.Tests.Theme;

/// <summary>With "reduce motion" on, windows stand in place at once, the head and the guides keep still, no confetti falls.</summary>
public sealed class MotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_window_opens_in_place_at_once_only_with_motion_reduced(bool reduced)
    {
        using var f = new BoardFixture(level: 3).Ready();
        Motion.SetReduced(f.Host, reduced);
        WindowManager.OpenWindow(WindowName.Setting);
        // Two frames are enough to show a window in place, but too few for an opening animation to
        // finish.
        f.Headless.Step(2);
        var window = f.Headless.Find("Canvas/Setting")!;
        var still = window.Transform.LocalScale == Vector3.One && window.GetComponent<CanvasGroup>()!.Alpha == 1;
        Assert.Equal(reduced, still);
        // The animated case must come to rest too, and closing starts only from a settled window.
        Assert.True(f.Headless.RunUntil(() => WindowManager.instance!.IsSettled, 2));

        WindowManager.instance!.CloseMenu();
        f.Headless.Step(2);
        // With motion reduced the window is already inactive after two frames; otherwise it is
        // still on its way out.
        Assert.Equal(!reduced, window.ActiveSelf);
    }

    [Fact]
    public void The_head_does_not_pulse_and_a_win_shows_no_confetti_and_no_wall_wave()
    {
        // A 3 x 1 board with a wall at its end: start, one open cell, wall.
        using var f = new BoardFixture(level: 7, levelText: "3,1,0,1").Ready();
        Motion.SetReduced(f.Host, true);
        var head = f.Board.FirstBlock!;
        for (var i = 0; i < 30; i++)
        {
            f.Headless.Step();
            // Read after each of 30 frames, because a pulse could pass through scale 1 on any
            // single one.
            Assert.Equal(Vector3.One, head.headPulse!.Transform.LocalScale);
        }

        // The stroke from cell 0 to cell 1 fills both open cells and wins the level.
        f.Stroke([0, 1]);
        var wall = f.Board.listBlocks.First(b => b.isWall);
        for (var i = 0; i < 40; i++)
        {
            f.Headless.Step();
            Assert.Equal(Vector3.One, wall.wallRender.Transform.LocalScale);
        }
        Assert.True(f.Headless.RunUntil(() => GW_GAME_PLAY.instance!.popupWin!.ActiveInHierarchy, 3));
        f.Headless.Step(5);
        var confetti = GW_GAME_PLAY.instance!.popupWin!.GetComponentInChildren<WinConfetti>()!;
        for (var i = 0; i < confetti.Transform.ChildCount; i++)
        {
            // The pieces may exist, but each must be fully transparent.
            Assert.Equal(0, confetti.Transform.GetChild(i).GameObject.GetComponent<Image>()!.Color.A);
        }
    }

    [Fact]
    public void A_guide_breathes_only_while_motion_is_not_reduced()
    {
        using var f = new GameFixture();
        f.Host.MakeCurrent();
        var calm = new Engine.Core.GameObject("calm");
        // The object is inactive while the component is added, so the pulse starts only at
        // SetActive, after the flag is set.
        calm.SetActive(false);
        calm.AddComponent<GuidePulse>();
        Motion.SetReduced(f.Host, true);
        calm.SetActive(true);
        var lively = new Engine.Core.GameObject("lively");
        lively.SetActive(false);
        lively.AddComponent<GuidePulse>();
        // Motion is back on before any frame runs, yet calm must stay still: a guide keeps the
        // setting it was switched on under.
        Motion.SetReduced(f.Host, false);
        lively.SetActive(true);
        f.Headless.RunFor(0.3);
        Assert.Equal(Vector3.One, calm.Transform.LocalScale);
        Assert.NotEqual(Vector3.One, lively.Transform.LocalScale);
    }
}
