/*
 * Takes a game request from its HTTP form to its JSON answer. HandleAsync wraps RunAsync, writes
 * the response and turns whatever RunAsync does not answer itself into a limit answer or a server
 * error. RunAsync builds the RequestContext from the form and headers, then picks one of three
 * routes: a single database statement, a read session or a write session; the two sessions share
 * ExecuteAsync. RefusalException is how steps at any depth stop a request, and it is caught only
 * after the session has ended. An Outcome travels along to carry what the log line needs.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.Options;
using Zelvo.Protocol;
using Zelvo.Server.Hosting;
using Zelvo.Server.Limits;
using Zelvo.Server.Logging;
using Zelvo.Server.Storage;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Requests;

/// <summary>
/// The common road of every game request: operator switches, the form, the deciphered and parsed "param", the
/// token check, the stored answer of a repeated claim, the handler, the answer, one log line. Every failure becomes
/// a JSON refusal; nothing reaches the client as a 500 or a stack trace.
/// </summary>
public sealed partial class RequestPipeline(
    IGameStore store,
    GameServices services,
    LiveOperatorSettings operatorSettings,
    IOptions<ProtocolSettings> protocolSettings,
    IOptions<AuthSettings> authSettings,
    RequestLog requestLog,
    ILogger<RequestPipeline> logger)
{
    // A token's use is written at most this often, so that reads stay reads.
    private const long TouchSeconds = 3600;
    /// <summary>
    /// A setting below 1 counts as one day: 0 gives 1 * 86400 = 86400 seconds, 30 gives 2592000.
    /// The long factor keeps the product from overflowing an int.
    /// </summary>
    private readonly long idleSeconds = Math.Max(1, authSettings.Value.TokenIdleDays) * 86400L;
    // Answers are served as application/json only, so non-ASCII text and quotes need no escaping.
    private static readonly JsonSerializerOptions AnswerJson = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly string key = protocolSettings.Value.Key;
    private readonly ServerSettings settings = services.Settings;

    public async Task HandleAsync(HttpContext http, IGameHandler handler)
    {
        var started = Stopwatch.GetTimestamp();
        // Made outside the try, so the uid and code are still there to log when RunAsync throws.
        var outcome = new Outcome();
        byte[] body;
        try
        {
            body = await RunAsync(http, handler, outcome);
        }
        catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
        {
            // The client has gone, so there is nobody to answer and no log line is written. A
            // cancellation with another cause fails the filter and ends as a server error below.
            return;
        }
        catch (LimitedException limited)
        {
            // Thrown inside the store's session, so whatever the request had written is rolled back.
            await LimitAnswer.WriteAsync(http, limited.Limit, limited.RetryAfter);
            requestLog.Answered(handler.Path, outcome.Uid, AnswerCode.Refused, started);
            // LimitAnswer has already written the response; going on would write a second one.
            return;
        }
        catch (Exception ex)
        {
            LogFailure(logger, ex, handler.Path);
            // The code may still be the initial Success, which would put a failed request in the
            // log as a good one.
            outcome.Code = AnswerCode.Refused;
            // Read from the header again because the failure may have come before a RequestContext
            // existed.
            var language = LanguageCodes.Parse(http.Request.Headers[ProtocolNames.LanguageCodeHeader].ToString());
            body = Serialize(Answer.Refused(services.Economy.Message(ServerMessages.ServerError).For(language)));
        }

        http.Response.ContentType = "application/json; charset=utf-8";
        http.Response.ContentLength = body.Length;
        await http.Response.Body.WriteAsync(body, http.RequestAborted);
        requestLog.Answered(handler.Path, outcome.Uid, outcome.Code, started);
    }

    private async Task<byte[]> RunAsync(HttpContext http, IGameHandler handler, Outcome outcome)
    {
        // One snapshot serves the whole request: the maintenance check here and the handler,
        // through the context, see the same switches.
        var op = operatorSettings.Current;
        if (op.Maintenance)
        {
            // The operator's own message goes out as written, whatever the client's language; only
            // an empty one falls back to the economy's translated text.
            var message = op.MaintenanceMessage.Length > 0
                ? op.MaintenanceMessage
                : services.Economy.Message(ServerMessages.Maintenance).For(LanguageCodes.Parse(http.Request.Headers[ProtocolNames.LanguageCodeHeader].ToString()));
            return Refuse(outcome, message, AnswerCode.Stop);
        }

        try
        {
            var param = await ReadParamAsync(http);
            // The reader works on this document, which is disposed on leaving the try. A refusal's
            // data is serialised in the catch, after that, so it must not hold elements of the
            // document.
            using var doc = ParseParam(param);
            var reader = new ParamReader(doc.RootElement);
            // Noted before the token is checked, so that refusals are logged with the uid the
            // request claims.
            outcome.Uid = handler.ReadUid(reader);
            var uuid = handler.Kind == EndpointKind.Claim ? reader.RequiredString("uuid", 64) : null;
            var headers = http.Request.Headers;
            var token = headers[ProtocolNames.TokenHeader].ToString();
            var context = new RequestContext
            {
                Path = handler.Path,
                Param = reader,
                Services = services,
                BaseUrl = BaseUrl(http),
                Address = ClientAddress.Key(http),
                Device = http.Request.Form[ProtocolNames.DeviceField].ToString(),
                AppVersion = headers[ProtocolNames.AppVersionHeader].ToString(),
                LanguageCode = headers[ProtocolNames.LanguageCodeHeader].ToString(),
                TokenHash = token.Length == 0 ? [] : TokenHasher.Hash(token),
                Uuid = uuid,
                Operator = op,
                Now = services.Clock.NowSeconds,
                Today = services.Clock.TodayKey,
            };

            // The single statement needs both a handler written for it and a store that offers it;
            // otherwise the kind decides, and everything but a read gets a write session.
            var read = handler.Kind == EndpointKind.Read;
            // A handler that names no player (the app start) has no token to check.
            var (body, answer) = handler is IOneStatementHandler single && store is IOneStatementStore direct
                ? await single.HandleInOneStatementAsync(context, new TokenCheck(context.TokenHash, outcome.Uid ?? 0, context.Now, idleSeconds, TouchSeconds), direct, http.RequestAborted)
                : read
                ? await store.ReadAsync(session => ExecuteAsync(session, context, handler, outcome), http.RequestAborted)
                : await store.WriteAsync(session => ExecuteAsync(session, context, handler, outcome), http.RequestAborted);
            // A null answer means a stored one is being replayed. ExecuteAsync stores only
            // successful answers, so Success is the right code for it.
            outcome.Code = answer?.code ?? AnswerCode.Success;
            // The read session is over by now, so the postponed write gets a statement or a
            // transaction of its own.
            if (read && outcome.TouchToken)
            {
                if (store is IOneStatementStore oneStatement)
                {
                    await oneStatement.TouchTokenAsync(context.TokenHash, context.Now, http.RequestAborted);
                }
                else
                {
                    await store.WriteAsync(async session =>
                    {
                        await session.TouchTokenAsync(context.TokenHash, context.Now);
                        // WriteAsync has to return something; the value is not used.
                        return true;
                    }, http.RequestAborted);
                }
            }

            return body ?? Serialize(answer!);
        }
        catch (RefusalException refusal)
        {
            if (refusal.UnreadableMember is { } member)
            {
                LogUnreadable(logger, handler.Path, member);
            }

            return Refuse(outcome, refusal.Message, refusal.Code, refusal.Data);
        }
    }

    /// <summary>
    /// Runs inside the store's session, so it leaves out what can wait: an answer is serialised here only when it is
    /// stored with a claim, and otherwise after the commit. The body is set for a stored answer, the answer otherwise.
    /// A claim's record is inserted before its handler runs: a second request with the same uuid, on this instance or
    /// another, waits for the first to commit and replays its answer.
    /// </summary>
    private async ValueTask<(byte[]? Body, Answer? Answer)> ExecuteAsync(IStoreSession session, RequestContext context, IGameHandler handler, Outcome outcome)
    {
        // A store may run this method again after a conflict, so what it sets outside the session
        // must be harmless to set twice.
        var uid = outcome.Uid;
        if (uid is { } playerId)
        {
            // An empty token skips the database and fails the check below. The reservation uses
            // the uid the request names, not yet proven, so the stored answer must not be used
            // before that check.
            var (tokenOwner, stored) = context.TokenHash.Length == 0 ? (null, null)
                : context.Uuid is { } claimId ? await session.FindPlayerAndReserveClaimAsync(context.TokenHash, playerId, context.Path, claimId, context.Now)
                : (await session.FindPlayerByTokenAsync(context.TokenHash), null);
            // An unknown token, another player's token and an idle one get the same refusal. With
            // a limit of 86400 seconds, a token last used 86400 seconds ago still passes and one
            // at 86401 does not. Throwing also rolls back the claim just reserved.
            if (tokenOwner is not ({ } player, var used) || player.Uid != playerId || context.Now - used > idleSeconds)
            {
                throw new RefusalException(context.Say(ServerMessages.SignInExpired), AnswerCode.Unauthorized);
            }

            // A last use 3599 seconds ago is left alone; at 3600 it is renewed. A write session
            // renews it in its own transaction, a read only leaves a note for RunAsync.
            if (context.Now - used >= TouchSeconds)
            {
                if (handler.Kind == EndpointKind.Read)
                {
                    outcome.TouchToken = true;
                }
                else
                {
                    await session.TouchTokenAsync(context.TokenHash, context.Now);
                }
            }

            context.Player = player;
            // Returning before the handler runs is what keeps a repeated claim from being granted
            // twice.
            if (stored is not null)
            {
                return (Encoding.UTF8.GetBytes(stored), null);
            }
        }

        var answer = await handler.HandleAsync(context, session);
        if (context.Uuid is { } claimUuid && uid is { } owner)
        {
            // A refusal that is returned, not thrown, lets the transaction commit, so the
            // reservation has to be released by hand or the uuid could not be tried again.
            if (answer.code != AnswerCode.Success)
            {
                await session.ReleaseClaimAsync(owner, context.Path, claimUuid);
                return (null, answer);
            }

            // Serialised once, so the first reply and later replays carry the same text.
            var body = Serialize(answer);
            await session.SaveClaimAnswerAsync(owner, context.Path, claimUuid, Encoding.UTF8.GetString(body));
            return (body, answer);
        }

        return (null, answer);
    }

    private async Task<string> ReadParamAsync(HttpContext http)
    {
        var request = http.Request;
        // A request without a Content-Length compares as false and passes; the limit set on the
        // body below then applies while it is read.
        if (request.ContentLength > settings.MaxBodyBytes)
        {
            throw RefusalException.BadRequest("The request is too large.");
        }

        if (!request.HasFormContentType)
        {
            throw RefusalException.BadRequest("The request must be a form with the field \"param\".");
        }

        // Has to come before the form is read, since the limit can no longer be changed once
        // reading has begun.
        if (http.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } limit)
        {
            limit.MaxRequestBodySize = settings.MaxBodyBytes;
        }

        IFormCollection form;
        try
        {
            form = await request.ReadFormAsync(http.RequestAborted);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or BadHttpRequestException or InvalidOperationException)
        {
            throw RefusalException.BadRequest("The form could not be read (too large or malformed).");
        }

        var values = form[ProtocolNames.ParamField];
        // A missing field, a repeated one and an empty one are all refused here, so exactly one
        // value is left to use.
        if (values.Count != 1 || string.IsNullOrEmpty(values[0]))
        {
            throw RefusalException.BadRequest("The field \"param\" is missing.");
        }

        var param = values[0]!;
        if (param.Length > settings.MaxParamChars)
        {
            throw RefusalException.BadRequest("The field \"param\" is too long.");
        }

        return param;
    }

    /// <summary>
    /// Hands the document to the caller, who must dispose it; on the refusals after parsing it is
    /// disposed here.
    /// </summary>
    private JsonDocument ParseParam(string param)
    {
        if (!AESEncryption.TryDecrypt(key, param, out var json, out var unreadable))
        {
            if (unreadable)
            {
                throw RefusalException.UnreadableText("param");
            }

            throw RefusalException.BadRequest("The field \"param\" could not be deciphered: it must be hexadecimal text enciphered with the game's key.");
        }

        JsonDocument doc;
        try
        {
            // Nesting deeper than MaxJsonDepth also throws JsonException, so it gets the same
            // refusal as malformed JSON.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = settings.MaxJsonDepth });
        }
        catch (JsonException)
        {
            throw RefusalException.BadRequest("The field \"param\" does not hold valid JSON.");
        }

        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            doc.Dispose();
            throw RefusalException.BadRequest("The field \"param\" must hold a JSON object.");
        }

        if (JsonText.FirstUnreadable(doc.RootElement) is { } member)
        {
            doc.Dispose();
            throw RefusalException.UnreadableText(member);
        }

        return doc;
    }

    /// <summary>
    /// The configured address wins over the request's scheme and host. Trailing slashes are cut
    /// because RequestContext.Url simply appends the path.
    /// </summary>
    private string BaseUrl(HttpContext http) =>
        settings.PublicBaseUrl.Length > 0 ? settings.PublicBaseUrl.TrimEnd('/') : http.Request.Scheme + "://" + http.Request.Host.Value;

    /// <summary>
    /// Sets the code along with the body, so the log line agrees with what the client is told.
    /// </summary>
    private static byte[] Refuse(Outcome outcome, string msg, int code, object? data = null)
    {
        outcome.Code = code;
        return Serialize(Answer.Refused(msg, code, data));
    }

    /// <summary>
    /// Shared with OneStatementClaims, so claims stored by either route are written with the same
    /// JSON options.
    /// </summary>
    internal static byte[] Serialize(Answer answer) => JsonSerializer.SerializeToUtf8Bytes(answer, AnswerJson);

    [LoggerMessage(EventId = 3, Level = LogLevel.Warning, Message = "{Path}: unreadable text in \"{Member}\", answered code 4")]
    private static partial void LogUnreadable(ILogger logger, string path, string member);

    [LoggerMessage(EventId = 2, Level = LogLevel.Error, Message = "{Path} failed")]
    private static partial void LogFailure(ILogger logger, Exception exception, string path);

    /// <summary>
    /// Mutable and passed by reference, so that ExecuteAsync, whose result is only body and answer,
    /// can still report to RunAsync, and RunAsync to HandleAsync.
    /// </summary>
    private sealed class Outcome
    {
        /// <summary>
        /// Null until the handler has read it from the parameters, and for a handler that names no
        /// player.
        /// </summary>
        public long? Uid { get; set; }
        public int Code { get; set; } = AnswerCode.Success;

        /// <summary>A read found the token's last use old enough to write it anew after the answer.</summary>
        public bool TouchToken { get; set; }
    }
}
