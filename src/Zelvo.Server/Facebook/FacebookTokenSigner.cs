/*
 * Derives account secrets and issues and checks access tokens from one key, without storing
 * either. Issue encodes the payload and signs the encoded text; Read checks that signature before
 * it decodes and parses the payload, then tests the expiry. The "account." and "token." prefixes
 * keep a MAC of one kind from passing as the other. A changed key invalidates earlier secrets and
 * tokens.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Zelvo.Server.Texts;

namespace Zelvo.Server.Facebook;

/// <summary>
/// The identity stand-in's signatures: an account's sign-in secret and its short-lived access tokens
/// ("FB1.{payload}.{mac}", the payload JSON of id, name and expiry), both HMAC-SHA256 under the signing key.
/// </summary>
public sealed class FacebookTokenSigner(byte[] key, int tokenMinutes)
{
    private const string Prefix = "FB1.";

    /// <summary>
    /// A setting of 0 or less counts as one minute, giving 60 seconds; 60 gives 3600.
    /// </summary>
    public int TokenSeconds { get; } = Math.Max(1, tokenMinutes) * 60;

    /// <summary>What a device shows to sign in to an account again; only this key can make it.</summary>
    public string SecretOf(string id) => Convert.ToHexStringLower(Mac("account." + id));

    /// <summary>
    /// The comparison takes time that does not depend on where equal-length values differ; a
    /// different length gives false.
    /// </summary>
    public bool IsSecretOf(string id, string secret)
    {
        var expected = Encoding.ASCII.GetBytes(SecretOf(id));
        var given = Encoding.UTF8.GetBytes(secret);
        return CryptographicOperations.FixedTimeEquals(expected, given);
    }

    /// <summary>
    /// Expects now in Unix seconds: with 3600 token seconds, a now of 1000 gives expiry 4600.
    /// </summary>
    public string Issue(string id, string name, long now)
    {
        var payload = JsonSerializer.SerializeToUtf8Bytes(new TokenPayload(id, name, now + TokenSeconds));
        var body = Base64Url.EncodeToString(payload);
        return Prefix + body + "." + Base64Url.EncodeToString(Mac("token." + body));
    }

    public FacebookCheck Read(string token, long now)
    {
        if (string.IsNullOrEmpty(token))
        {
            return FacebookCheck.Invalid(ServerMessages.FacebookNoToken);
        }

        // A wrong prefix gives an empty array and fails the count test below. Base64Url text
        // contains no dot, so an issued token splits into exactly two parts.
        var parts = token.StartsWith(Prefix, StringComparison.Ordinal) ? token[Prefix.Length..].Split('.') : [];
        if (parts.Length != 2 || !TryDecode(parts[1], out var mac)
            || !CryptographicOperations.FixedTimeEquals(mac, Mac("token." + parts[0])))
        {
            return FacebookCheck.Invalid(ServerMessages.FacebookTokenInvalid);
        }

        if (!TryDecode(parts[0], out var payloadBytes) || Parse(payloadBytes) is not { } payload)
        {
            return FacebookCheck.Invalid(ServerMessages.FacebookTokenInvalid);
        }

        // The expiry second itself is too late: Exp 4600 passes at 4599 and fails at 4600.
        if (payload.Exp <= now)
        {
            return FacebookCheck.Invalid(ServerMessages.FacebookTokenExpired);
        }

        return FacebookCheck.Valid(new FacebookIdentity(payload.Id, payload.Name, payload.Exp));
    }

    /// <summary>A new account id in the shape of an app-scoped Facebook id (15 digits).</summary>
    public static string NewId() =>
        "10" + RandomNumberGenerator.GetInt32(0, 1_000_000_000).ToString("D9", CultureInfo.InvariantCulture)
        + RandomNumberGenerator.GetInt32(0, 10_000).ToString("D4", CultureInfo.InvariantCulture);

    private byte[] Mac(string text) => HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text));

    private static bool TryDecode(string text, out byte[] bytes)
    {
        try
        {
            bytes = Base64Url.DecodeFromChars(text);
            return true;
        }
        catch (FormatException)
        {
            bytes = [];
            return false;
        }
    }

    private static TokenPayload? Parse(byte[] bytes)
    {
        try
        {
            // The pattern turns a JSON null and a null or empty Id into null, which Read reports
            // as invalid.
            return JsonSerializer.Deserialize<TokenPayload>(bytes) is { Id.Length: > 0 } payload ? payload : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// These names are the JSON property names inside tokens; after renaming Exp, tokens already
    /// issued would read as 0 and count as expired.
    /// </summary>
    private sealed record TokenPayload(string Id, string Name, long Exp);
}
