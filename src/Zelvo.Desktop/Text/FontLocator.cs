/*
 * Picks a font file by running the fontconfig command-line tools and reading the paths they print.
 * The search goes from the preferred family to any font that covers Chinese, then to any TrueType
 * font, and gives null when all three fail. A tool that is missing or times out counts as printing
 * nothing, so the search moves on to the next step.
 */
using System.Diagnostics;
using Microsoft.Extensions.Logging;

namespace Zelvo.Desktop.Text;

/// <summary>Finds a font file that covers Chinese through fontconfig, else any TrueType font.</summary>
internal static class FontLocator
{
    public const string PreferredFamily = "WenQuanYi Micro Hei";
    private static readonly string[] s_loadable = [".ttf", ".ttc", ".otf"];

    public static string? Find(ILogger logger)
    {
        // fc-match answers with its closest match even when the family is not installed, so the
        // result is checked for Chinese coverage before it is used.
        var preferred = FirstLoadable(Run("fc-match", "-f", "%{file}\n", PreferredFamily + ":lang=zh"));
        if (preferred is not null && CoversChinese(preferred)) return preferred;

        var chinese = FirstLoadable(Run("fc-list", ":lang=zh", "file"));
        if (chinese is not null) return chinese;

        var any = FirstLoadable(Run("fc-list", ":fontformat=TrueType", "file"));
        if (any is not null)
        {
            logger.LogWarning("No font with Chinese glyphs found; using {Font}. Install fonts-wqy-microhei for Chinese text.", any);
            return any;
        }
        logger.LogWarning("No TrueType font found through fontconfig; text falls back to the built-in Latin font.");
        return null;
    }

    /// <summary>
    /// Coverage means that fontconfig lists this exact path among its Chinese fonts; the font file
    /// itself is not opened.
    /// </summary>
    private static bool CoversChinese(string file) =>
        Run("fc-list", ":lang=zh", "file").Any(line => CleanPath(line) == file);

    private static string? FirstLoadable(IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            var path = CleanPath(line);
            if (path.Length == 0 || !File.Exists(path)) continue;
            // Compared in lower case, so "A.TTF" is accepted while other formats, such as ".pcf",
            // are passed over.
            if (s_loadable.Contains(Path.GetExtension(path).ToLowerInvariant())) return path;
        }
        return null;
    }

    // fc-list prints "path: " with a trailing colon.
    private static string CleanPath(string line) => line.Trim().TrimEnd(':').Trim();

    private static List<string> Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Each argument is passed on separately, so the spaces in the family name need no quoting.
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(info);
            if (process is null) return [];
            var output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return [];
            }
            return [.. output.Split('\n', StringSplitOptions.RemoveEmptyEntries)];
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when the program cannot be started, for example where fontconfig is not
            // installed.
            return [];
        }
    }
}
