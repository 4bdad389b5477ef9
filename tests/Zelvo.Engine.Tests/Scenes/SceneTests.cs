/*
 * Checks scene loading, lookup by path and delayed destruction on a headless host. Loading and
 * destroying are requests that frames carry out, so the tests look at the objects both before and
 * after the host has run.
 */
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;

namespace Zelvo.Engine.Tests.Scenes;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _h = new();

    public void Dispose() => _h.Dispose();

    [Fact]
    public void Loading_a_scene_replaces_the_current_one_but_keeps_marked_objects()
    {
        var built = 0;
        _h.Host.Scenes.Register("next", _ =>
        {
            built++;
            new GameObject("fresh");
        });
        var old = new GameObject("old");
        var child = new GameObject("child", old.Transform);
        var kept = new GameObject("kept");
        kept.DontDestroyOnLoad();

        _h.Host.Scenes.LoadScene("next");
        // LoadScene leaves the old scene in place for now; the switch, with the call to the
        // registered builder, is complete after the next frame.
        Assert.True(old.IsAlive);
        _h.Step();

        Assert.Equal(1, built);
        Assert.False(old.IsAlive);
        // The child was not destroyed by name; it goes with its parent.
        Assert.False(child.IsAlive);
        Assert.True(kept.IsAlive);
        Assert.Equal("next", _h.Host.Scenes.Current.Name);
        Assert.NotNull(_h.Find("fresh"));
        Assert.NotNull(_h.Find("kept"));
        Assert.Null(_h.Find("old"));
    }

    [Fact]
    public void Find_by_path_sees_inactive_objects_and_keeps_child_order()
    {
        var canvas = new GameObject("Canvas");
        var fund = new GameObject("PlayerFund", canvas.Transform);
        var a = new GameObject("TurntableButton", fund.Transform);
        var b = new GameObject("Other", fund.Transform);
        fund.SetActive(false);
        Assert.Same(a, _h.Find("Canvas/PlayerFund/TurntableButton"));
        // Only the parent was switched off, so the button is inactive in the hierarchy while its
        // own flag stays true.
        Assert.False(a.ActiveInHierarchy);
        Assert.True(a.ActiveSelf);
        // b was created after a, so finding it at index 0 shows that the move changed the child
        // order.
        b.Transform.SetAsFirstSibling();
        Assert.Same(b, fund.Transform.GetChild(0).GameObject);
        Assert.Null(_h.Find("Canvas/Nope"));
    }

    [Fact]
    public void Delayed_destroy_waits_and_dead_objects_report_it()
    {
        var go = new GameObject("later");
        go.Destroy(1f);
        // 0.9 s is short of the 1 s delay, and the further 0.2 s brings the total to 1.1 s, just
        // past it.
        _h.RunFor(0.9);
        Assert.True(go.IsAlive);
        _h.RunFor(0.2);
        Assert.False(go.IsAlive);
        Assert.DoesNotContain(go, _h.Host.Scenes.AllObjects);
    }
}
