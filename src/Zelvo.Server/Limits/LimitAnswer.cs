using System.Globalization;
using Zelvo.Protocol;
using Zelvo.Server.Economy;
using Zelvo.Server.Pages;
using Zelvo.Server.Requests;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Limits;

/// <summary>
/// The answer to a request past a limit: HTTP 429 with Retry-After in whole seconds; on a game path the usual
/// envelope (code 0 and a message the game shows), on the upload page a page that says so, elsewhere a plain line.
/// </summary>
public static class LimitAnswer
{
    private static readonly HashSet<string> GamePaths = [.. HandlerCatalog.All.Select(static h => h.Path)];

    public static async Task WriteAsync(HttpContext http, string limit, TimeSpan retryAfter)
    {
        ArgumentNullException.ThrowIfNull(http);
        var services = http.RequestServices;
        services.GetRequiredService<LimitLog>().Refused(ClientAddress.Key(http), limit);

        var response = http.Response;
        response.StatusCode = StatusCodes.Status429TooManyRequests;
        response.Headers.RetryAfter = Math.Max(1, (long)Math.Ceiling(retryAfter.TotalSeconds)).ToString(CultureInfo.InvariantCulture);
        byte[] body;
        if (GamePaths.Contains(http.Request.Path.Value ?? string.Empty))
        {
            var language = LanguageCodes.Parse(http.Request.Headers[ProtocolNames.LanguageCodeHeader].ToString());
            var message = services.GetRequiredService<EconomyRules>().Message(ServerMessages.TooManyRequests).For(language);
            response.ContentType = "application/json; charset=utf-8";
            body = RequestPipeline.Serialize(Answer.Refused(message));
        }
        else if (http.Request.Path.StartsWithSegments(PageRoutes.UploadPath, StringComparison.Ordinal))
        {
            response.ContentType = "text/html; charset=utf-8";
            body = System.Text.Encoding.UTF8.GetBytes(PageTexts.UploadResult("Too many uploads from here. Please try again later."));
        }
        else
        {
            response.ContentType = "text/plain; charset=utf-8";
            body = "Too many requests. Please try again later.\n"u8.ToArray();
        }

        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body, http.RequestAborted).ConfigureAwait(false);
    }
}
