using System.Globalization;

namespace Zelvo.Game.Ui.Localization;

/// <summary>
/// A counted text in its plural form: the table's singular for exactly one, its plural otherwise, "{0}" filled with
/// the count. A language without a singular form (Chinese) gives both numbers the same text.
/// </summary>
public static class PluralText
{
    public static string Format(int count, int oneId, string oneEnglish, int otherId, string otherEnglish)
    {
        var text = count == 1 ? LocalizationManager.GetText(oneId, oneEnglish) : LocalizationManager.GetText(otherId, otherEnglish);
        return text.Replace("{0}", count.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
