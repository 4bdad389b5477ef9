using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zelvo.Game.Net;

/// <summary>Typed reading of answer records and writing of request parameters.</summary>
public static class ServerJson
{
    // Field names are the JSON keys, matched exactly; unknown keys are ignored, missing ones keep their defaults.
    private static readonly JsonSerializerOptions ReadOptions = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
    };

    // Indented, and non-ASCII text kept as UTF-8 rather than escaped (display names may be Chinese).
    private static readonly JsonSerializerOptions WriteOptions = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Reads a record or a list of records; a JSON null gives none.</summary>
    public static T? Read<T>(JsonElement element) where T : class => element.Deserialize<T>(ReadOptions);

    /// <summary>The named member of an object; throws <see cref="KeyNotFoundException"/> when the answer lacks it.</summary>
    public static JsonElement Member(JsonElement obj, string name)
    {
        if (obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null)
        {
            return value;
        }
        throw new KeyNotFoundException($"the answer has no \"{name}\"");
    }

    /// <summary>Reads the named member as a record; the answer must have it.</summary>
    public static T ReadMember<T>(JsonElement obj, string name) where T : class =>
        Read<T>(Member(obj, name)) ?? throw new KeyNotFoundException($"the answer has no \"{name}\"");

    /// <summary>Reads a whole object (such as "data") as a record; the answer must have it.</summary>
    public static T ReadWhole<T>(JsonElement obj) where T : class
    {
        if (obj.ValueKind != JsonValueKind.Object) throw new KeyNotFoundException("the answer has no \"data\" object");
        return Read<T>(obj) ?? throw new KeyNotFoundException("the answer has no \"data\" object");
    }

    public static string WriteParam(JsonObject param) => param.ToJsonString(WriteOptions);

    /// <summary>An integer member that may be missing (0 then).</summary>
    public static int OptionalInt(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : 0;

    /// <summary>A text member that may be missing (none then).</summary>
    public static string? OptionalString(JsonElement obj, string name) =>
        obj.ValueKind == JsonValueKind.Object && obj.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;
}
