using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Microsoft.Extensions.Logging;
using Zelvo.Server.Hosting;
using Zelvo.Server.Logging;

namespace Zelvo.Bench.Logging;

/// <summary>
/// What the request log adds to one answered request, on the server's console logger with its output thrown away:
/// off, the summary's counting, a line a request. Set against the server's CPU a userInfo request (ServerLoad).
/// </summary>
[MemoryDiagnoser]
public class RequestLogBenchmarks
{
    private const string Path = "/kestrovaGame/getUserInfo";
    private ILoggerFactory factory = null!;
    private RequestLog off = null!;
    private RequestLog summary = null!;
    private RequestLog every = null!;
    private long started;

    [GlobalSetup]
    public void Setup()
    {
        Console.SetOut(TextWriter.Null);
        factory = LoggerFactory.Create(b => b.AddSimpleConsole().SetMinimumLevel(LogLevel.Information));
        RequestLog Make(string mode) => new(new ServerSettings { RequestLog = mode, RequestLogSeconds = 3600 }, TimeProvider.System,
            factory.CreateLogger<RequestLog>(), [Path]);
        (off, summary, every) = (Make("off"), Make("summary"), Make("every"));
        started = Stopwatch.GetTimestamp();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        off.Dispose();
        summary.Dispose();
        every.Dispose();
        factory.Dispose();
    }

    [Benchmark(Baseline = true)]
    public void Off() => off.Answered(Path, 123456, 1, started);

    [Benchmark]
    public void Summary() => summary.Answered(Path, 123456, 1, started);

    [Benchmark]
    public void Every() => every.Answered(Path, 123456, 1, started);
}
