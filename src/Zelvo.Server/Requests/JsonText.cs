using System.Text.Json;

namespace Zelvo.Server.Requests;

/// <summary>
/// Finds text in a parsed JSON value that cannot become a .NET string (a "\ud800" escape without its pair), so that a
/// request is refused as unreadable before any handler reads it.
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
            _ = text.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
