using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Zelvo.Game.Net;

/// <summary>Hides the server-issued token in text bound for the log.</summary>
public static partial class TokenMask
{
    public const string Mask = "******";

    /// <summary>The body with the value of every "token" member, at any depth, replaced by <see cref="Mask"/>.</summary>
    public static string Apply(string body)
    {
        try
        {
            var node = JsonNode.Parse(body);
            if (node is null) return body;
            MaskNode(node);
            return node.ToJsonString();
        }
        catch (JsonException)
        {
            // Not JSON: mask anything that looks like a token member rather than risk writing one.
            return TokenMember().Replace(body, m => m.Groups[1].Value + "\"" + Mask + "\"");
        }
    }

    private static void MaskNode(JsonNode node)
    {
        if (node is JsonObject obj)
        {
            foreach (var key in obj.Select(p => p.Key).ToList())
            {
                if (string.Equals(key, "token", StringComparison.OrdinalIgnoreCase)) obj[key] = Mask;
                else if (obj[key] is { } child) MaskNode(child);
            }
        }
        else if (node is JsonArray array)
        {
            foreach (var item in array)
            {
                if (item is not null) MaskNode(item);
            }
        }
    }

    [GeneratedRegex("(\"token\"\\s*:\\s*)(\"(?:[^\"\\\\]|\\\\.)*\"|[^,}\\]\\s]+)", RegexOptions.IgnoreCase)]
    private static partial Regex TokenMember();
}
