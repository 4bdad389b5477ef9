namespace Zelvo.Game.Net;

/// <summary>The state of one kind of request, polled by the screens that wait on it.</summary>
public enum CommunicateState
{
    /// <summary>Made and not passed yet; also the value before the first request.</summary>
    Communicating = 0,
    Passed = 1,
    /// <summary>A refusal the caller must see (game start, the sign-in view and a withdrawal).</summary>
    NotPassed = 2,
}
