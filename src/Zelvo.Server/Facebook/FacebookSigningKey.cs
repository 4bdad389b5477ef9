using System.Security.Cryptography;
using System.Text;
using Zelvo.Server.Storage;

namespace Zelvo.Server.Facebook;

/// <summary>
/// The stand-in's signing key: the setting when given, else one key kept in the database, made once and shared by
/// every instance on it, so that an account made through one instance links through any other, also after restarts.
/// </summary>
public static class FacebookSigningKey
{
    public const string SecretName = "facebook.signing";

    /// <summary>Where servers before the shared key kept it, beside the SQLite file; its key is carried over.</summary>
    public const string LegacyFileName = "facebook-signing.key";

    public static async Task<byte[]> LoadAsync(FacebookSettings settings, IGameStore store, string? sqliteFile, CancellationToken cancellationToken = default)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(store);
        if (settings.SigningKey.Length > 0)
        {
            return Encoding.UTF8.GetBytes(settings.SigningKey);
        }

        var candidate = LegacyKey(sqliteFile) ?? Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        var key = await store.WriteAsync(session => session.KeepSecretAsync(SecretName, candidate), cancellationToken).ConfigureAwait(false);
        return Encoding.UTF8.GetBytes(key);
    }

    private static string? LegacyKey(string? sqliteFile)
    {
        if (sqliteFile is null)
        {
            return null;
        }

        var file = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(sqliteFile)) ?? ".", LegacyFileName);
        return File.Exists(file) && File.ReadAllText(file).Trim() is { Length: > 0 } key ? key : null;
    }
}
