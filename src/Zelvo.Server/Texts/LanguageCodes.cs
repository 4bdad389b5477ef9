namespace Zelvo.Server.Texts;

/// <summary>Reads the language a request names in its "languageCode" header.</summary>
public static class LanguageCodes
{
    /// <summary>The game's codes are "0" for Chinese and "1" for English; "zh" tags are read as Chinese too. Anything else is English.</summary>
    public static Language Parse(string? code)
    {
        var c = code?.Trim();
        if (string.IsNullOrEmpty(c)) return Language.English;
        if (c == "0" || c.StartsWith("zh", StringComparison.OrdinalIgnoreCase)) return Language.Chinese;
        return Language.English;
    }
}
