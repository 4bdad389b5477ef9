/*
 * Holds one write's typed result between RunAsync and Complete, so the waiter on Task sees it, or
 * the recorded Error, only when Complete is called.
 */
namespace Zelvo.Server.Storage;

internal sealed class PendingWriteOf<T>(Func<IStoreSession, ValueTask<T>> work) : PendingWrite
{
    /// <summary>
    /// Waiters resume asynchronously, so their code does not run inside Complete or Fail.
    /// </summary>
    private readonly TaskCompletionSource<T> completion = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private T? result;

    public Task<T> Task => completion.Task;

    public override async ValueTask RunAsync(IStoreSession session) => result = await work(session).ConfigureAwait(false);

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
