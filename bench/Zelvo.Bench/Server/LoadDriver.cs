/*
 * Puts load on a server and measures it. RunAsync starts one worker per connection; each worker
 * takes the next index from a shared counter, awaits the caller's delegate and records how long it
 * took, until the count or the time runs out. The delegates use PostAsync, which enciphers the
 * JSON, posts it as a form field and returns the parsed answer.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;
using Zelvo.Protocol;

namespace Zelvo.Bench.Server;

/// <summary>
/// Drives real HTTP over loopback with a fixed number of concurrent connections. Every phase is bounded by a
/// request count and a time limit.
/// </summary>
internal sealed class LoadDriver(HttpClient http, string key, int connections)
{
    public async Task<LoadStats> RunAsync(string name, int requests, TimeSpan limit, Func<int, int, Task<bool>> send)
    {
        // Each worker fills its own list, so recording a latency needs no lock; the lists are
        // merged after the workers have ended.
        var latencies = new ConcurrentBag<List<double>>();
        var failures = 0;
        var next = -1;
        // The limit only keeps new sends from starting. The token is not passed to the delegate,
        // so sends under way finish and the elapsed time can exceed the limit.
        using var stop = new CancellationTokenSource(limit);
        var clock = Stopwatch.StartNew();
        await Task.WhenAll(Enumerable.Range(0, connections).Select(worker => Task.Run(async () =>
        {
            var mine = new List<double>();
            latencies.Add(mine);
            while (!stop.IsCancellationRequested)
            {
                // The first index is 0. Workers may overshoot once each: with 64 workers and 100
                // requests, indexes 0 to 99 are sent and the counter can end at 163.
                var index = Interlocked.Increment(ref next);
                if (index >= requests)
                {
                    break;
                }

                var started = Stopwatch.GetTimestamp();
                var ok = await send(worker, index);
                mine.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
                // A false result counts as a failure but keeps its latency; an exception instead
                // ends the worker and surfaces from WhenAll.
                if (!ok)
                {
                    Interlocked.Increment(ref failures);
                }
            }
        })));
        clock.Stop();
        return LoadStats.From(name, latencies.SelectMany(l => l).ToList(), failures, clock.Elapsed);
    }

    public async Task<JsonElement> PostAsync(string url, string json, string token = "", string? device = null)
    {
        var fields = new List<KeyValuePair<string, string>>();
        if (device is not null)
        {
            fields.Add(new("device", device));
        }

        fields.Add(new("param", AESEncryption.Encrypt(key, json)));
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) };
        request.Headers.Add("APP", "4");
        request.Headers.Add("Token", token);
        request.Headers.Add("appVersion", "1.0.0");
        using var response = await http.SendAsync(request);
        var body = await response.Content.ReadAsByteArrayAsync();
        using var doc = JsonDocument.Parse(body);
        // The clone outlives the document, which is disposed on return.
        return doc.RootElement.Clone();
    }
}
