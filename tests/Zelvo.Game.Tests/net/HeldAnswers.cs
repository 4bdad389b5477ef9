namespace Zelvo.Game.Tests.Net;

/// <summary>Sends every request on to the server only once <see cref="Release"/> is called: the server is slow to answer.</summary>
public sealed class HeldAnswers() : DelegatingHandler(new HttpClientHandler())
{
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public int Held { get; private set; }

    public void Release() => _released.TrySetResult();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Held++;
        await _released.Task.WaitAsync(cancellationToken).ConfigureAwait(false);
        return await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
    }
}
