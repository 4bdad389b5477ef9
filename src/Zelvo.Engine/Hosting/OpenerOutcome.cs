namespace Zelvo.Engine.Hosting;

/// <summary>What the recording backend's opener does with an address it accepts.</summary>
public enum OpenerOutcome
{
    Opens,
    Missing,
    FailsLater,
}
