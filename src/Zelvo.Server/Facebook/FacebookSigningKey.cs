using System.Security.Cryptography;
using System.Text;

namespace Zelvo.Server.Facebook;

/// <summary>The stand-in's signing key: the setting when given, else a random key made once beside the database.</summary>
public static class FacebookSigningKey
{
    public const string FileName = "facebook-signing.key";

    public static byte[] Load(FacebookSettings settings, string databaseFile)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.SigningKey.Length > 0)
        {
            return Encoding.UTF8.GetBytes(settings.SigningKey);
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(databaseFile)) ?? ".";
        var file = Path.Combine(folder, FileName);
        if (!File.Exists(file))
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            try
            {
                using var writer = new StreamWriter(file, Encoding.ASCII, options);
                writer.Write(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32)));
            }
            catch (IOException) when (File.Exists(file))
            {
                // Another instance made it first; its key stands.
            }
        }

        // A key another instance has only just created may not be written yet.
        for (var attempt = 0; ; attempt++)
        {
            var key = File.ReadAllText(file).Trim();
            if (key.Length > 0) return Encoding.UTF8.GetBytes(key);
            if (attempt == 100) throw new InvalidOperationException("The Facebook signing key file " + file + " is empty; set Facebook:SigningKey or remove the file.");
            Thread.Sleep(20);
        }
    }
}
