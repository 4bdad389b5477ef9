using System.Globalization;
using System.Security.Cryptography;
using Zelvo.Engine.Storage;

namespace Zelvo.Game.Platform;

/// <summary>The desktop's Facebook identity: an id made once and kept in the settings, and the last display name.</summary>
public static class DesktopFacebookAccount
{
    public const string IdKey = "facebookUserId";
    public const string NameKey = "facebookUserName";
    public const int AvatarCount = 100;

    /// <summary>The kept id, or a new app-scoped style id (15 digits) that is stored for every later sign-in.</summary>
    public static string GetOrCreateId(Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var id = settings.GetString(IdKey);
        if (IsId(id)) return id;
        id = "10" + RandomNumberGenerator.GetInt32(0, 1_000_000_000).ToString("D9", CultureInfo.InvariantCulture)
            + RandomNumberGenerator.GetInt32(0, 10_000).ToString("D4", CultureInfo.InvariantCulture);
        settings.SetString(IdKey, id);
        try
        {
            settings.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The id still holds for this run; the next flush of the settings keeps it.
        }
        return id;
    }

    /// <summary>The server's avatar picture for an id: the server draws avatars 0 to 99.</summary>
    public static string AvatarUrl(string? serverUrl, string id)
    {
        var number = 0;
        foreach (var c in id) number = ((number * 10) + (c - '0')) % AvatarCount;
        return string.Create(CultureInfo.InvariantCulture, $"{serverUrl?.TrimEnd('/')}/pictures/avatar/{number}.png");
    }

    private static bool IsId(string id) => id.Length is >= 5 and <= 20 && id.All(char.IsAsciiDigit);
}
