/*
 * Parses a systemd unit file into a flat list of section, key and value in file order, so that
 * tests can ask for settings by section and key. An instance comes only from Read; Single and
 * Environment then query its list without reading the disk again. ReadEnvironmentFile stands
 * apart: it takes the NAME=value format and returns a dictionary directly.
 */
namespace Zelvo.Release.Tests.Support;

/// <summary>A systemd unit file read as sections of key=value lines (keys may repeat).</summary>
internal sealed class UnitFile
{
    /// <summary>
    /// A list rather than a dictionary, so that several Environment= lines in one section are all
    /// kept.
    /// </summary>
    private readonly List<(string Section, string Key, string Value)> _entries;

    private UnitFile(List<(string, string, string)> entries) => _entries = entries;

    public static UnitFile Read(string path)
    {
        var entries = new List<(string, string, string)>();
        var section = "";
        foreach (var raw in File.ReadAllLines(path))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] is '#' or ';') continue;
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                section = line[1..^1];
                continue;
            }
            var eq = line.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first '=' only: Environment=A=b gives the key Environment and the
            // value A=b. A line without '=', or with nothing before it, is dropped.
            if (eq > 0) entries.Add((section, line[..eq].Trim(), line[(eq + 1)..].Trim()));
        }
        return new UnitFile(entries);
    }

    /// <summary>
    /// Fails the test unless the key stands exactly once in the section, so a repeated key is
    /// reported instead of the first value being picked.
    /// </summary>
    public string Single(string section, string key)
    {
        var values = _entries.Where(e => e.Section == section && e.Key == key).Select(e => e.Value).ToList();
        Assert.True(values.Count == 1, $"[{section}] {key}= appears {values.Count} times");
        return values[0];
    }

    /// <summary>The variables of the [Service] section's Environment= lines.</summary>
    public Dictionary<string, string> Environment() =>
        _entries.Where(e => e.Section == "Service" && e.Key == "Environment")
            .Select(e => e.Value.Split('=', 2))
            .ToDictionary(kv => kv[0], kv => kv.Length > 1 ? kv[1] : "");

    /// <summary>An EnvironmentFile=: NAME=value lines, a value in single quotes taken as it stands; comments and blank lines skipped.</summary>
    public static Dictionary<string, string> ReadEnvironmentFile(string path) =>
        File.ReadAllLines(path)
            .Select(l => l.Trim())
            .Where(l => l.Length > 0 && l[0] != '#' && l.Contains('=', StringComparison.Ordinal))
            .Select(l => l.Split('=', 2))
            .ToDictionary(kv => kv[0], kv => kv[1] is ['\'', .., '\''] quoted ? quoted[1..^1] : kv[1]);
}
