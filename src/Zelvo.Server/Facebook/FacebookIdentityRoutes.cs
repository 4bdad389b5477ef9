/*
 * Serves two form-post endpoints, one creating accounts and one issuing further access tokens.
 * Both handlers read the form, check the name and have the signer compute the answer. No account
 * is stored: the secret is derived from the id, so the token endpoint verifies a returning device
 * by recomputing it.
 */
using Zelvo.Server.Economy;

namespace Zelvo.Server.Facebook;

/// <summary>
/// The identity stand-in under "/facebook": it makes accounts and signs their access tokens, standing for the real
/// provider's login. Answers are JSON; a refusal is HTTP 400 or 401 with {"error": {"message", "type", "code"}}.
/// </summary>
public static class FacebookIdentityRoutes
{
    public const string Prefix = "/facebook";
    public const string AccountsPath = Prefix + "/accounts";
    public const string TokenPath = Prefix + "/oauth/access_token";
    private const int MaxName = 128;

    public static void Map(WebApplication app)
    {
        // Signer and clock must be registered before Map runs, or GetRequiredService throws.
        var signer = app.Services.GetRequiredService<FacebookTokenSigner>();
        var clock = app.Services.GetRequiredService<GameClock>();

        // A new account: its id, the secret the device signs in with later, and a first access token.
        app.MapPost(AccountsPath, async (HttpContext http) =>
        {
            var form = await ReadFormAsync(http);
            if (form is null || ReadName(form) is not { } name)
            {
                return Error(400, "A name is required.", 100);
            }

            var id = FacebookTokenSigner.NewId();
            return Results.Json(new
            {
                id,
                secret = signer.SecretOf(id),
                access_token = signer.Issue(id, name, clock.NowSeconds),
                token_type = "bearer",
                expires_in = signer.TokenSeconds,
            });
        });

        app.MapPost(TokenPath, async (HttpContext http) =>
        {
            var form = await ReadFormAsync(http);
            if (form is null || ReadName(form) is not { } name)
            {
                return Error(400, "A name is required.", 100);
            }

            var id = form["id"].ToString();
            // A missing field reads as an empty string, so an absent id stops at the length test;
            // ids from NewId have 15 characters.
            if (id.Length is 0 or > 32 || !signer.IsSecretOf(id, form["secret"].ToString()))
            {
                return Error(401, "The account or its secret is not right.", 190);
            }

            return Results.Json(new { access_token = signer.Issue(id, name, clock.NowSeconds), token_type = "bearer", expires_in = signer.TokenSeconds });
        });
    }

    private static async Task<IFormCollection?> ReadFormAsync(HttpContext http)
    {
        // A declared length of 4096 bytes passes; 4097 is refused before the body is read.
        if (!http.Request.HasFormContentType || http.Request.ContentLength > 4096)
        {
            return null;
        }

        // A malformed or broken body becomes null and ends in the same 400 as a missing name;
        // cancellation is not caught here and propagates.
        try
        {
            return await http.Request.ReadFormAsync(http.RequestAborted);
        }
        catch (Exception ex) when (ex is InvalidDataException or IOException or BadHttpRequestException or InvalidOperationException)
        {
            return null;
        }
    }

    private static string? ReadName(IFormCollection form)
    {
        // Trimming comes first, so a name of spaces has length 0 and gives null. Length counts
        // UTF-16 units, so 64 surrogate pairs reach the limit of 128.
        var name = form["name"].ToString().Trim();
        return name.Length is > 0 and <= MaxName && !HasLoneSurrogate(name) ? name : null;
    }

    /// <summary>
    /// A lone surrogate has no UTF-8 form and could not pass unchanged into the token's JSON
    /// payload.
    /// </summary>
    private static bool HasLoneSurrogate(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            // Skips the low half of a valid pair, which would otherwise be taken for a lone one.
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return true;
        }

        return false;
    }

    private static IResult Error(int status, string message, int code) =>
        Results.Json(new { error = new { message, type = "OAuthException", code } }, statusCode: status);
}
