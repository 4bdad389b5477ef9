using Zelvo.Game.Ui.Localization;

namespace Zelvo.Game.Theme;

/// <summary>
/// What a label shows: a fixed string (a number, a name), a text of the language tables by number with its
/// English fallback, or any text made by a function. The last two are live: a label made from them redraws when
/// the language changes. A plain string converts implicitly.
/// </summary>
public readonly struct UiText
{
    private readonly string? _fixed;
    private readonly Func<string>? _make;

    private UiText(string? fixedText, Func<string>? make)
    {
        _fixed = fixedText;
        _make = make;
    }

    /// <summary>Whether the text follows the language.</summary>
    public bool IsLive => _make is not null;

    /// <summary>A text of the language tables; <paramref name="english"/> shows where the table lacks it.</summary>
    public static UiText Local(int id, string english) => new(null, () => LocalizationManager.GetText(id, english));

    /// <summary>A text made again at every language change (formatted texts, texts of several table entries).</summary>
    public static UiText Live(Func<string> make)
    {
        ArgumentNullException.ThrowIfNull(make);
        return new UiText(null, make);
    }

    public static UiText Fixed(string text) => new(text ?? "", null);

    public static implicit operator UiText(string text) => Fixed(text);

    /// <summary>The text as it reads now.</summary>
    public string Resolve() => _make is not null ? _make() : _fixed ?? "";

    /// <summary>The function behind a live text, or null for a fixed one.</summary>
    public Func<string>? Source => _make;

    public override string ToString() => Resolve();
}
