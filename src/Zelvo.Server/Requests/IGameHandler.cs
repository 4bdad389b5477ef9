using Zelvo.Server.Storage;

namespace Zelvo.Server.Requests;

/// <summary>One request path. Handlers refuse by throwing <see cref="RefusalException"/> so that a write rolls back.</summary>
public interface IGameHandler
{
    string Path { get; }

    EndpointKind Kind { get; }

    /// <summary>The player the request names, or null when it names none (app start, contact ways).</summary>
    long? ReadUid(ParamReader param);

    ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session);
}
