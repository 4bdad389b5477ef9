using System.Text.Json;

namespace Zelvo.Server.Requests;

/// <summary>
/// Finds text in a parsed JSON value that no store can keep: a "\ud800" escape without its pair cannot become a .NET
/// string, and PostgreSQL refuses U+0000 in text. Such a request is refused as unreadable before any handler reads it.
/// </summary>
public static class JsonText
{
    /// <summary>The name of the first member (or "param" for the root) whose name or text cannot be read; null when all can.</summary>
    public static string? FirstUnreadable(JsonElement element, string name = "param")
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                return Readable(element) ? null : name;
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    string memberName;
                    try
                    {
                        memberName = member.Name;
                    }
                    catch (InvalidOperationException)
                    {
                        return name;
                    }

                    if (memberName.Contains('\0', StringComparison.Ordinal))
                    {
                        return name;
                    }

                    if (FirstUnreadable(member.Value, memberName) is { } found) return found;
                }

                return null;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                {
                    if (FirstUnreadable(item, name) is { } found) return found;
                }

                return null;
            default:
                return null;
        }
    }

    private static bool Readable(JsonElement text)
    {
        try
        {
            return text.GetString()?.Contains('\0', StringComparison.Ordinal) != true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
