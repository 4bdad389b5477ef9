/*
 * Sends requests in the background and hands each outcome back as an HttpResult. PostForm and
 * GetBytes build the request and start SendAsync without waiting; SendAsync reads the body through
 * ReadLimitedAsync and queues the callback with _post. ConfigureAwait(false) lets the awaiting
 * code resume on pool threads, so done must be reached through _post and not called directly.
 */
using System.Net.Http.Headers;

namespace Zelvo.Engine.Net;

/// <summary>HTTP for the game: results are delivered on the main thread through the host's queue.</summary>
public sealed class HttpService : IDisposable
{
    private readonly HttpClient _client;
    private readonly Action<Action> _post;

    /// <param name="post">Queues an action to run on the main thread at the start of a frame.</param>
    public HttpService(Action<Action> post, HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        _post = post;
        _client = handler is null ? new HttpClient() : new HttpClient(handler);
        _client.Timeout = timeout ?? TimeSpan.FromSeconds(60);
    }

    /// <summary>Largest answer body accepted; longer bodies fail as a network error.</summary>
    public long MaxResponseBytes { get; set; } = 16 * 1024 * 1024;

    /// <summary>POSTs a URL-encoded form; fields and headers go out in the given order.</summary>
    public void PostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyList<KeyValuePair<string, string>> headers, Action<HttpResult> done)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) };
        foreach (var (name, value) in headers) request.Headers.TryAddWithoutValidation(name, value);
        _ = SendAsync(request, done);
    }

    public void GetBytes(string url, Action<HttpResult> done)
    {
        HttpRequestMessage request;
        try
        {
            request = new HttpRequestMessage(HttpMethod.Get, url);
        }
        catch (UriFormatException e)
        {
            // A malformed address is reported through the queue like other failures, so done does
            // not run inside the GetBytes call itself.
            _post(() => done(new HttpResult(url, 0, [], e.Message)));
            return;
        }
        request.Headers.Accept.Add(new MediaTypeWithQualityHeaderValue("*/*"));
        _ = SendAsync(request, done);
    }

    private async Task SendAsync(HttpRequestMessage request, Action<HttpResult> done)
    {
        var url = request.RequestUri?.ToString() ?? "";
        HttpResult result;
        try
        {
            using (request)
            using (var response = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false))
            {
                // A missing length is null and makes this comparison false, so ReadLimitedAsync
                // has to count the bytes too. Asking only for the headers above lets a declared
                // oversize fail before the body is read.
                if (response.Content.Headers.ContentLength > MaxResponseBytes) throw new HttpRequestException("answer too large");
                var body = await ReadLimitedAsync(response.Content).ConfigureAwait(false);
                var status = (int)response.StatusCode;
                // A 404 still carries its body, with Error set beside it.
                result = new HttpResult(url, status, body, status >= 400 ? $"HTTP/1.1 {status} {response.ReasonPhrase}" : null);
            }
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException or InvalidOperationException)
        {
            // Timeouts arrive as TaskCanceledException and become status 0, the same as a lost
            // connection.
            result = new HttpResult(url, 0, [], e.Message);
        }
        _post(() => done(result));
    }

    private async Task<byte[]> ReadLimitedAsync(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync().ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk).ConfigureAwait(false)) > 0)
        {
            // Checking before the write keeps the buffer within the limit: at the default of
            // 16,777,216 bytes, a body of just that size passes and one byte more throws.
            if (buffer.Length + read > MaxResponseBytes) throw new HttpRequestException("answer too large");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    public void Dispose() => _client.Dispose();
}
