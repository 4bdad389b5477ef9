using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zelvo.Protocol;

/// <summary>The envelope of every answer: "code", "msg", "data". Answers are plain JSON, never enciphered.</summary>
public sealed class ServerAnswer
{
    [JsonPropertyName("code")]
    public int Code { get; set; }

    [JsonPropertyName("msg")]
    public string Msg { get; set; } = string.Empty;

    /// <summary>Request-specific members; an empty object on most refusals.</summary>
    [JsonPropertyName("data")]
    public JsonElement Data { get; set; }

    public bool IsSuccess => Code == AnswerCode.Success;

    /// <summary>Reads an answer body; null when it is not a JSON object with a numeric "code".</summary>
    public static ServerAnswer? TryParse(string body)
    {
        try
        {
            using var doc = JsonDocument.Parse(body);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("code", out var code)
                || code.ValueKind != JsonValueKind.Number
                || !code.TryGetInt32(out var codeValue))
            {
                return null;
            }

            var msg = root.TryGetProperty("msg", out var m) && m.ValueKind == JsonValueKind.String ? m.GetString() ?? string.Empty : string.Empty;
            var data = root.TryGetProperty("data", out var d) ? d.Clone() : default;
            return new ServerAnswer { Code = codeValue, Msg = msg, Data = data };
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
