using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelvo.Server.Texts;

/// <summary>
/// A text in English and Chinese. In the economy file either a plain string (English, also shown for Chinese) or
/// { "en": ..., "zh": ... }; in the database the same, as text, so rows written before both languages read as English.
/// </summary>
[JsonConverter(typeof(LocalTextConverter))]
public sealed class LocalText
{
    public static readonly LocalText Empty = new(string.Empty);

    public LocalText(string english, string? chinese = null)
    {
        English = english ?? string.Empty;
        Chinese = string.IsNullOrEmpty(chinese) ? null : chinese;
    }

    public string English { get; }

    /// <summary>Null when only the English text is known.</summary>
    public string? Chinese { get; }

    /// <summary>The text with the same words added in both languages (an amount, a price).</summary>
    public LocalText Append(string suffix) => new(English + suffix, Chinese is null ? null : Chinese + suffix);

    public string For(Language language) => language == Language.Chinese && Chinese is not null ? Chinese : English;

    /// <summary>Fills numbered placeholders ({0}, {1}...) in both languages.</summary>
    public LocalText Format(params object[] args) =>
        new(string.Format(CultureInfo.InvariantCulture, English, args), Chinese is null ? null : string.Format(CultureInfo.InvariantCulture, Chinese, args));

    /// <summary>The text as a database column holds it: plain English alone, else the two-language object.</summary>
    public string ToStored() => Chinese is null && !English.StartsWith('{') ? English : JsonSerializer.Serialize(this);

    public static LocalText FromStored(string? stored)
    {
        if (string.IsNullOrEmpty(stored)) return Empty;
        if (stored[0] != '{') return new LocalText(stored);
        try
        {
            return JsonSerializer.Deserialize<LocalText>(stored) ?? new LocalText(stored);
        }
        catch (JsonException)
        {
            return new LocalText(stored);
        }
    }

    public override string ToString() => English;
}
