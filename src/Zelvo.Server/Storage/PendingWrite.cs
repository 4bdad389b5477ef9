namespace Zelvo.Server.Storage;

/// <summary>One queued write: run inside a shared transaction, answered only once that transaction has committed.</summary>
internal abstract class PendingWrite
{
    public Exception? Error { get; set; }

    public abstract ValueTask RunAsync(IStoreSession session);

    public abstract void Complete();

    public abstract void Fail(Exception exception);
}
