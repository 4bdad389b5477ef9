using System.Globalization;

namespace Zelvo.Game.Ui.Localization;

/// <summary>Reads a language file: lines of a text number, an asterisk and the text.</summary>
public static class LanguageFile
{
    /// <summary>
    /// Fills <paramref name="table"/> line by line; stops at the first line without an asterisk, with a number that is
    /// not a decimal integer, or with a number already read, and reports that line (1-based). Texts read before it stay.
    /// </summary>
    public static bool Read(string text, Dictionary<int, string> table, out int badLine)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(table);
        badLine = 0;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (string.IsNullOrWhiteSpace(line)) continue;
            var parts = line.Split('*');
            if (parts.Length < 2
                || !int.TryParse(parts[0].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
                || !table.TryAdd(number, parts[1].Trim()))
            {
                badLine = i + 1;
                return false;
            }
        }
        return true;
    }
}
