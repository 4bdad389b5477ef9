namespace Zelvo.Game.Net;

// Refused answers counted per request path: a claim button waits on its flag or on its path's count moving.
public sealed partial class CommunicationCenter
{
    private readonly Dictionary<string, int> _refusals = [];

    /// <summary>How many answers to requests on <paramref name="path"/> carried a code other than 1 so far.</summary>
    public int RefusalsOf(string path) => _refusals.GetValueOrDefault(path);

    private void CountRefusal(string path) => _refusals[path] = RefusalsOf(path) + 1;
}
