using System.Text;

namespace Zelvo.Desktop.Text;

/// <summary>The characters loaded before anything is drawn: Latin, common Chinese punctuation and every character of the shipped texts.</summary>
internal static class CodepointSeed
{
    private const long MaxBytesScanned = 4 << 20;
    private static readonly string[] s_textFiles = ["*.json", "*.txt", "*.csv", "*.md"];
    private const string Punctuation = "，。、！？：；“”‘’（）《》【】…—·￥～「」";

    public static HashSet<int> Build(string? contentRoot)
    {
        var set = new HashSet<int>();
        for (var c = 0x20; c <= 0x7E; c++) set.Add(c);
        AddText(set, Punctuation);
        if (contentRoot is null || !Directory.Exists(contentRoot)) return set;
        long scanned = 0;
        foreach (var pattern in s_textFiles)
        {
            foreach (var file in Directory.EnumerateFiles(contentRoot, pattern, SearchOption.AllDirectories))
            {
                var length = new FileInfo(file).Length;
                if (scanned + length > MaxBytesScanned) return set;
                scanned += length;
                AddText(set, File.ReadAllText(file, Encoding.UTF8));
            }
        }
        return set;
    }

    /// <summary>Adds the printable characters of the text; true when any was new.</summary>
    public static bool AddText(HashSet<int> set, ReadOnlySpan<char> text)
    {
        var added = false;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value < 0x20 || Rune.IsControl(rune)) continue;
            added |= set.Add(rune.Value);
        }
        return added;
    }
}
