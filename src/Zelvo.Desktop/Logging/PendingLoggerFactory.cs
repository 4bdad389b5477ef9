using Microsoft.Extensions.Logging;

namespace Zelvo.Desktop.Logging;

/// <summary>
/// The loggers while the real factory is still being made (the console, the log file and their filters take a
/// while to build): nothing waits for it. Lines logged before it is ready are kept in order and handed to it, with
/// its filters applied, as soon as it is; after that every line goes straight through. Should the factory fail, the
/// kept lines and every later one go to standard error.
/// </summary>
internal sealed class PendingLoggerFactory : ILoggerFactory
{
    private readonly Task<ILoggerFactory> making;
    private readonly Task released;
    private readonly object gate = new();
    private readonly Queue<Action<ILoggerFactory>> kept = new();
    private volatile ILoggerFactory? ready;

    public PendingLoggerFactory(Task<ILoggerFactory> making)
    {
        this.making = making;
        released = making.ContinueWith(Release, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>The real factory once it is made and every kept line has reached it; null before.</summary>
    internal ILoggerFactory? Ready => ready;

    public ILogger CreateLogger(string categoryName) => new PendingLogger(this, categoryName);

    public void AddProvider(ILoggerProvider provider) =>
        throw new NotSupportedException("The loggers are configured where the real factory is made.");

    /// <summary>Runs <paramref name="line"/> on the real factory now, or keeps it for when the factory is ready.</summary>
    internal void Send(Action<ILoggerFactory> line)
    {
        var target = ready;
        if (target is null)
        {
            lock (gate)
            {
                target = ready;
                if (target is null)
                {
                    kept.Enqueue(line);
                    return;
                }
            }
        }
        line(target);
    }

    private void Release(Task<ILoggerFactory> made)
    {
        var target = made.IsCompletedSuccessfully ? made.Result : StandardErrorLoggers.Instance;
        if (!made.IsCompletedSuccessfully)
        {
            Console.Error.WriteLine($"The game's loggers could not be made: {made.Exception?.GetBaseException().Message}");
        }
        // The kept lines are handed over outside the lock (the first lines written are slow: the sinks ready
        // themselves), so a thread that logs meanwhile only adds its line to the queue; the factory counts as ready
        // once the queue is empty, so no line overtakes one logged before it.
        while (true)
        {
            Action<ILoggerFactory>[] batch;
            lock (gate)
            {
                if (kept.Count == 0)
                {
                    ready = target;
                    return;
                }
                batch = [.. kept];
                kept.Clear();
            }
            foreach (var line in batch) line(target);
        }
    }

    /// <summary>Waits for the factory, so that no kept line is lost, and disposes it.</summary>
    public void Dispose()
    {
        // The hand-over has run once the factory is made, failed or not.
        released.Wait(TimeSpan.FromSeconds(10));
        lock (gate)
        {
            // A factory that never came: what is kept goes to standard error rather than nowhere.
            while (kept.TryDequeue(out var line)) line(StandardErrorLoggers.Instance);
        }
        if (making.IsCompletedSuccessfully) making.Result.Dispose();
    }
}
