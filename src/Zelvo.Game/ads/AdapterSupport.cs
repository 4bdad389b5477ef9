using Zelvo.Engine.Core;

namespace Zelvo.Game.Ads;

internal static class AdapterSupport
{
    /// <summary>
    /// The adapters hold the SDK's state and its event handlers; a copy made again in the next scene would miss the
    /// events of an ad still on screen, so a manager made as a root outlives scene loads.
    /// </summary>
    public static void KeepAcrossLoads(Behaviour adapter)
    {
        if (adapter.Transform.Parent is null) adapter.GameObject.DontDestroyOnLoad();
    }
}
