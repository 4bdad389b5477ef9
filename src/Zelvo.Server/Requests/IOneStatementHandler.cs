using Zelvo.Server.Storage;

namespace Zelvo.Server.Requests;

/// <summary>
/// A handler whose whole request a <see cref="IOneStatementStore"/> carries in one statement, token check included;
/// on such a store the pipeline runs it this way instead of in a write session. Like a write, it refuses by throwing.
/// </summary>
public interface IOneStatementHandler
{
    /// <summary>The answer's body when it is stored (a claim's), else the answer to serialise.</summary>
    ValueTask<(byte[]? Body, Answer? Answer)> HandleInOneStatementAsync(RequestContext context, TokenCheck token, IOneStatementStore store, CancellationToken cancellationToken);
}
