using Zelvo.Server.Storage;

namespace Zelvo.Server.Requests;

/// <summary>A handler for a request that names its player in "uid"; the pipeline has checked the token before it runs.</summary>
public abstract class PlayerHandler : IGameHandler
{
    public abstract string Path { get; }

    public abstract EndpointKind Kind { get; }

    public virtual long? ReadUid(ParamReader param) => param.RequiredInt("uid");

    public ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session) =>
        HandleAsync(context, session, context.Player ?? throw new InvalidOperationException("The pipeline loads the player first."));

    protected abstract ValueTask<Answer> HandleAsync(RequestContext context, IStoreSession session, PlayerRecord player);
}
