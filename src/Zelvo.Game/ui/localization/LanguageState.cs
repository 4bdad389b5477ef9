using System.Globalization;

namespace Zelvo.Game.Ui.Localization;

/// <summary>One host's language: the loaded table, its load count, the language before the last switch, and the device's language.</summary>
public sealed class LanguageState
{
    public Dictionary<int, string>? Table;

    public string? LastLanguage;

    public int Version;

    /// <summary>The device's language for the first run (a culture name such as "zh-TW" or "fr-FR"); a test gives its own.</summary>
    public Func<string> SystemLanguage = static () => CultureInfo.CurrentUICulture.Name;
}
