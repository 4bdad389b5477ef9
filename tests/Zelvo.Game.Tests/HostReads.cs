using Zelvo.Engine.Hosting;

namespace Zelvo.Game.Tests;

/// <summary>
/// A read of the game's per-host names for a fixture that may have been made in an async start, whose host does
/// not flow back to the test that awaited it: the fixture's host is made current first.
/// </summary>
internal static class HostReads
{
    public static T Read<T>(this HeadlessHost headless, Func<T> read)
    {
        headless.Host.MakeCurrent();
        return read();
    }
}
