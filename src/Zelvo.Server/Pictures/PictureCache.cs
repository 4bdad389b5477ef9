using System.Collections.Concurrent;
using Zelvo.Server.Economy;

namespace Zelvo.Server.Pictures;

/// <summary>Pictures are drawn once per kind and name and kept; the set is small and fixed by the economy file.</summary>
public sealed class PictureCache(EconomyRules economy)
{
    private readonly ConcurrentDictionary<(string Kind, string Name), byte[]> pictures = new();

    public byte[]? Get(string kind, string name)
    {
        if (kind.Length > 16 || name.Length > 16 || !name.All(char.IsAsciiLetterOrDigit))
        {
            return null;
        }

        // Only pictures that exist are kept, so unknown names cannot grow the cache.
        if (pictures.TryGetValue((kind, name), out var png))
        {
            return png;
        }

        png = PictureRenderer.Render(kind, name, economy);
        return png is null ? null : pictures.GetOrAdd((kind, name), png);
    }
}
