using System.Globalization;
using Microsoft.Extensions.Logging;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Game.App;

namespace Zelvo.Game.Ui.Localization;

/// <summary>
/// The text table of the current language, by text number. Code asks <see cref="GetText"/> with a number and an
/// English fallback; the chosen language is stored and sent to the server with every request.
/// </summary>
public sealed class LocalizationManager : Behaviour
{
    public const string LanguageKey = "Language";
    public const string LanguageCodeKey = "languageCode";
    public const string ChineseValue = "Ch";
    public const string EnglishValue = "En";
    public const string ChineseResource = "Localization/Chinese";
    public const string EnglishResource = "Localization/English";

    /// <summary>The current host's one LocalizationManager (each host keeps its own).</summary>
    public static LocalizationManager? THIS
    {
        get => PerHost.Find<LocalizationManager>();
        set => PerHost.Put(value);
    }

    private static LanguageState State => PerHost.State<LanguageState>();

    /// <summary>The table of the current language; replaced at every load.</summary>
    public static Dictionary<int, string>? _dic { get => State.Table; set => State.Table = value; }

    /// <summary>The language before the player's last switch: "en" after a switch to Chinese, "ch" after one to English.</summary>
    public static string? LastLanguage { get => State.LastLanguage; set => State.LastLanguage = value; }

    /// <summary>Counts the loads of a language table; a text that follows the language redraws when it moves.</summary>
    public static int Version => State.Version;

    /// <summary>The device's language for the first run (a culture name such as "zh-TW" or "fr-FR").</summary>
    public static Func<string> SystemLanguage { get => State.SystemLanguage; set => State.SystemLanguage = value; }

    protected override void Awake()
    {
        if (THIS is null || !THIS.IsAlive || !ReferenceEquals(THIS.GameObject.Host, GameObject.Host))
        {
            GameObject.Host.Services.Set(this);
            _dic = null;
            LastLanguage = null;
        }
        else if (!ReferenceEquals(THIS, this))
        {
            GameObject.Destroy();
        }
        if (GameObject.Transform.Parent is null) GameObject.DontDestroyOnLoad();

        var settings = GameObject.Host.Settings;
        if (settings.HasKey(LanguageKey))
        {
            LoadLanguage(settings.GetString(LanguageKey) == ChineseValue ? "Chinese" : "English");
        }
        else
        {
            LoadLanguage(SystemLanguage());
        }
    }

    /// <summary>The stored language, "Ch" or "En" (empty before the first load).</summary>
    public static string CurrentLanguage => GameHost.Current.Settings.GetString(LanguageKey);

    /// <summary>Chinese (simplified or traditional) loads the Chinese table; every other language the English one.</summary>
    public static bool IsChinese(string language) =>
        language.StartsWith("zh", StringComparison.OrdinalIgnoreCase)
        || language.StartsWith("Chinese", StringComparison.OrdinalIgnoreCase);

    public static void LoadLanguage(string language)
    {
        var host = GameHost.Current;
        var chinese = IsChinese(language);
        var resource = chinese ? ChineseResource : EnglishResource;
        var text = host.Resources.LoadText(resource) ?? "";
        var kept = (host.Settings.GetString(LanguageKey), host.Settings.GetString(LanguageCodeKey));
        host.Settings.SetString(LanguageKey, chinese ? ChineseValue : EnglishValue);
        Logger(host).LogGameInfo("Language语言:" + resource);

        var table = new Dictionary<int, string>();
        var state = host.Services.Get<LanguageState>();
        state.Table = table;
        state.Version++;
        var complete = LanguageFile.Read(text, table, out var badLine);
        if (complete)
        {
            host.Settings.SetString(LanguageCodeKey, chinese ? "0" : "1");
        }
        else
        {
            Logger(host).LogGameWarning(string.Create(CultureInfo.InvariantCulture, $"{resource}: format error on line {badLine}; later lines are not read"));
        }
        // Written only when it changed: the file already holds what it was loaded with.
        if ((host.Settings.GetString(LanguageKey), host.Settings.GetString(LanguageCodeKey)) != kept) host.Settings.Flush();
    }

    /// <summary>The current language's text for the number; the fallback when the table lacks it or holds no text.</summary>
    public static string GetText(int instanceId, string defaultText)
    {
        if (_dic is null || _dic.Count == 0)
        {
            Logger(GameHost.Current).LogGameWarning(SystemLanguage() + " language file not exist");
            // The player sees the caller's English text rather than an empty label.
            return defaultText;
        }
        return _dic.TryGetValue(instanceId, out var text) && text.Length > 0 ? text : defaultText;
    }

    private static ILogger Logger(GameHost host) => host.LoggerFactory.CreateLogger("Localization");
}
