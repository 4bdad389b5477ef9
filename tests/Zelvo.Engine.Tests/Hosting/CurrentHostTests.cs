/*
 * Checks that the current GameHost travels with the execution context, and that services belong to
 * one host. Making a HeadlessHost or stepping it makes it current in the calling flow, and
 * disposing it clears that. The tests compare GameHost.Current by reference across awaits,
 * parallel tasks and threads, with RunWithoutFlow supplying a thread that inherits no context.
 */
using Zelvo.Engine.Hosting;

namespace Zelvo.Engine.Tests.Hosting;

public sealed class CurrentHostTests
{
    [Fact]
    public async Task A_host_made_before_an_await_is_still_current_after_it_on_another_thread()
    {
        using var h = new HeadlessHost();
        await Task.Delay(5);
        await Task.Run(() => Assert.Same(h.Host, GameHost.Current));
        Assert.Same(h.Host, GameHost.Current);
    }

    [Fact]
    public async Task Hosts_made_side_by_side_each_see_only_themselves()
    {
        var gate = new Barrier(2);
        // Each call gets its own Task.Run, so a host made in one flow does not show in the other.
        async Task<bool> Run()
        {
            await Task.Yield();
            using var h = new HeadlessHost();
            // Both hosts exist now: neither may be handed the other.
            gate.SignalAndWait(TimeSpan.FromSeconds(10));
            await Task.Delay(5);
            h.Step();
            return ReferenceEquals(GameHost.Current, h.Host);
        }
        var results = await Task.WhenAll(Task.Run(Run), Task.Run(Run));
        Assert.All(results, Assert.True);
    }

    [Fact]
    public void The_frame_makes_its_host_current_and_a_thread_no_host_flowed_into_has_none()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        Assert.Same(b.Host, GameHost.Current);
        a.Step();
        Assert.Same(a.Host, GameHost.Current);

        // Starts non-null, so the null check below proves that the action ran and found no host.
        GameHost? seen = a.Host;
        RunWithoutFlow(() => seen = GameHost.CurrentOrNull);
        Assert.Null(seen);
        Assert.Throws<InvalidOperationException>(() => RunWithoutFlow(() => _ = GameHost.Current));
    }

    [Fact]
    public void A_disposed_host_stops_being_current()
    {
        var h = new HeadlessHost();
        h.Dispose();
        Assert.Null(GameHost.CurrentOrNull);
    }

    [Fact]
    public void Services_are_per_host_made_once_and_replaceable()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        var first = a.Host.Services.Get<List<int>>();
        Assert.Same(first, a.Host.Services.Get<List<int>>());
        Assert.NotSame(first, b.Host.Services.Get<List<int>>());

        var replaced = new List<int> { 7 };
        a.Host.Services.Set(replaced);
        Assert.Same(replaced, a.Host.Services.GetOrAdd(() => new List<int>()));
        // Storing null removes the entry; Find then reports null, where Get would make a new list.
        a.Host.Services.Set<List<int>>(null);
        Assert.Null(a.Host.Services.Find<List<int>>());
    }

    /// <summary>
    /// A new thread normally inherits the caller's context, so flow is suppressed around Start. An
    /// exception escaping the thread would end the process; it is kept and rethrown here after
    /// Join, where Assert.Throws can see it.
    /// </summary>
    private static void RunWithoutFlow(Action action)
    {
        Exception? thrown = null;
        using (ExecutionContext.SuppressFlow())
        {
            var t = new Thread(() =>
            {
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    thrown = e;
                }
            });
            t.Start();
            t.Join();
        }
        if (thrown is not null) throw thrown;
    }
}
