namespace Zelvo.Server.Storage;

internal sealed class PendingWriteOf<T>(Func<IStoreSession, T> work) : PendingWrite
{
    private readonly TaskCompletionSource<T> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T? result;

    public Task<T> Task => completion.Task;

    public override void Run(IStoreSession session) => result = work(session);

    public override void Complete()
    {
        if (Error is not null)
        {
            completion.TrySetException(Error);
        }
        else
        {
            completion.TrySetResult(result!);
        }
    }

    public override void Fail(Exception exception) => completion.TrySetException(exception);
}
