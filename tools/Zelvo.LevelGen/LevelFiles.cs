using System.Globalization;

namespace Zelvo.LevelGen;

/// <summary>Level file naming: Level_&lt;n&gt;.txt, numbered from 1 without leading zeros.</summary>
public static class LevelFiles
{
    public static string NameOf(int level) => string.Create(CultureInfo.InvariantCulture, $"Level_{level}.txt");

    /// <summary>The level number a file name stands for, or null when it is not a level file name.</summary>
    public static int? NumberOf(string fileName)
    {
        ArgumentNullException.ThrowIfNull(fileName);
        const string prefix = "Level_", suffix = ".txt";
        if (!fileName.StartsWith(prefix, StringComparison.Ordinal) || !fileName.EndsWith(suffix, StringComparison.Ordinal))
        {
            return null;
        }

        var digits = fileName[prefix.Length..^suffix.Length];
        var plain = digits.Length > 0 && digits[0] != '0' && !digits.AsSpan().ContainsAnyExceptInRange('0', '9');
        return plain && int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : null;
    }
}
