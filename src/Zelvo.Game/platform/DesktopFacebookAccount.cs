using System.Globalization;
using Zelvo.Engine.Storage;

namespace Zelvo.Game.Platform;

/// <summary>
/// The desktop's Facebook identity: the account the identity stand-in made for this machine (its id and the secret
/// it signs in with again), kept in the settings, and the last display name.
/// </summary>
public static class DesktopFacebookAccount
{
    public const string IdKey = "facebookUserId";
    public const string SecretKey = "facebookSecret";
    public const string NameKey = "facebookUserName";
    public const string AccountsPath = "/facebook/accounts";
    public const string TokenPath = "/facebook/oauth/access_token";
    public const int AvatarCount = 100;

    /// <summary>The kept account, or null before the first sign-in.</summary>
    public static (string Id, string Secret)? Kept(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var id = settings.GetString(IdKey);
        var secret = settings.GetString(SecretKey);
        return IsId(id) && secret.Length > 0 ? (id, secret) : null;
    }

    public static void Keep(Settings settings, string id, string secret)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetString(IdKey, id);
        settings.SetString(SecretKey, secret);
        Flush(settings);
    }

    public static void Forget(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetString(IdKey, string.Empty);
        settings.SetString(SecretKey, string.Empty);
    }

    /// <summary>The server's avatar picture for an id: the server draws avatars 0 to 99.</summary>
    public static string AvatarUrl(string? serverUrl, string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        var number = 0;
        foreach (var c in id) number = ((number * 10) + (c - '0')) % AvatarCount;
        return string.Create(CultureInfo.InvariantCulture, $"{serverUrl?.TrimEnd('/')}/pictures/avatar/{number}.png");
    }

    private static void Flush(Settings settings)
    {
        try
        {
            settings.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The account still holds for this run; the next flush of the settings keeps it.
        }
    }

    private static bool IsId(string id) => id.Length is >= 5 and <= 32 && id.All(char.IsAsciiDigit);
}
