/*
 * Converts LocalText to and from JSON; the attribute on LocalText makes System.Text.Json use it,
 * also in ToStored and FromStored. Read is strict and throws JsonException on any other shape,
 * which FromStored catches to keep the stored text as plain English.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelvo.Server.Texts;

/// <summary>Reads a plain string as English or an object with "en" and "zh"; writes the object form.</summary>
public sealed class LocalTextConverter : JsonConverter<LocalText>
{
    public override LocalText Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String) return new LocalText(reader.GetString() ?? string.Empty);
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A text must be a string or an object with \"en\" and \"zh\".");
        string? en = null;
        string? zh = null;
        // The order of the names is free, and if one is repeated the last value wins.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            if (reader.TokenType != JsonTokenType.PropertyName) throw new JsonException("A text object holds only \"en\" and \"zh\".");
            var name = reader.GetString();
            reader.Read();
            if (reader.TokenType != JsonTokenType.String) throw new JsonException($"The text's \"{name}\" must be a string.");
            // Case is ignored, so "EN" is read as "en".
            if (string.Equals(name, "en", StringComparison.OrdinalIgnoreCase)) en = reader.GetString();
            else if (string.Equals(name, "zh", StringComparison.OrdinalIgnoreCase)) zh = reader.GetString();
            else throw new JsonException($"A text object holds only \"en\" and \"zh\", not \"{name}\".");
        }
        if (en is null) throw new JsonException("A text object needs its English \"en\".");
        // An empty "zh" becomes null in the constructor, so English is shown for it.
        return new LocalText(en, zh);
    }

    /// <summary>
    /// Writes an object even for English alone. ToStored needs this for English text that starts
    /// with a brace, which FromStored would otherwise try to parse.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, LocalText value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteString("en", value.English);
        if (value.Chinese is not null) writer.WriteString("zh", value.Chinese);
        writer.WriteEndObject();
    }
}
