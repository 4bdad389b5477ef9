using System.Collections.Concurrent;
using Zelvo.Server.Economy;

namespace Zelvo.Server.Pictures;

/// <summary>Pictures are drawn once per kind and name and kept; the set is small and fixed by the economy file.</summary>
public sealed class PictureCache(EconomyRules economy)
{
    private readonly ConcurrentDictionary<(string Kind, string Name), byte[]> pictures = new();

    /// <summary>Pictures kept so far.</summary>
    public int Count => pictures.Count;

    public byte[]? Get(string kind, string name)
    {
        if (kind.Length > 16 || name.Length > 16 || !name.All(char.IsAsciiLetterOrDigit))
        {
            return null;
        }

        // A number is one picture whatever its leading zeros: "1", "01" and "001" share an entry.
        name = ByValue(name);

        // Only pictures that exist are kept, so unknown names cannot grow the cache.
        if (pictures.TryGetValue((kind, name), out var png))
        {
            return png;
        }

        png = PictureRenderer.Render(kind, name, economy);
        return png is null ? null : pictures.GetOrAdd((kind, name), png);
    }

    private static string ByValue(string name)
    {
        if (name.Length < 2 || name[0] != '0' || !name.All(char.IsAsciiDigit))
        {
            return name;
        }

        var value = name.TrimStart('0');
        return value.Length == 0 ? "0" : value;
    }
}
