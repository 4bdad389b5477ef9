using Zelvo.Engine.Core;
using Zelvo.Engine.Routines;
using Zelvo.Game.Net;

namespace Zelvo.Game.Rewards;

/// <summary>
/// Runs the claims that a watched video (or a press) has paid for on the request centre's object, which is kept across
/// scene loads and never closes: a window closed before its claim was answered does not end the claim, so the player is
/// paid and the header updates either way. The window's own rows change only while it is still open.
/// </summary>
public sealed class RewardRunner : Behaviour
{
    /// <summary>The current host's runner, joined to the request centre's object on first use.</summary>
    public static RewardRunner Instance => CommunicationCenter.Instance.GameObject.RequireComponent<RewardRunner>();

    public Routine Run(IEnumerator<Wait> claim) => StartRoutine(claim);
}
