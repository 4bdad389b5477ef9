/*
 * Keeps settings in memory as JSON values and reads the file once, in the constructor. Getters and
 * setters touch only the dictionary, so changes and deletions reach the disk when Flush rewrites
 * the whole file. With a null path nothing is read or written, and the settings last as long as
 * the object.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Zelvo.Engine.Storage;

/// <summary>
/// Stored settings: text, integer and float values by key, written to one JSON file by an explicit
/// <see cref="Flush"/> (temporary file, then rename, so a crash never leaves half a file).
/// A damaged file gives empty settings and a warning.
/// </summary>
public sealed class Settings
{
    /// <summary>
    /// Keys are compared ordinally, so they are case-sensitive.
    /// </summary>
    private readonly Dictionary<string, JsonValue> _values = new(StringComparer.Ordinal);
    private readonly string? _path;
    private readonly ILogger _logger;

    public Settings(string? path, ILogger logger)
    {
        _path = path;
        _logger = logger;
        Load();
    }

    public string? FilePath => _path;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// A key that holds a number yields the default, not the number as text.
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : defaultValue;

    public void SetString(string key, string value) => _values[key] = JsonValue.Create(value);

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.GetValueKind() == JsonValueKind.Number ? v.GetValue<float>() : defaultValue;

    public void SetFloat(string key, float value) => _values[key] = JsonValue.Create(value);

    /// <summary>
    /// TryGetValue turns down numbers that do not fit an int, such as 2.5, and the default is
    /// returned for them.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i) ? i : defaultValue;

    public void SetInt(string key, int value) => _values[key] = JsonValue.Create(value);

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    /// <summary>Writes every value to the settings file atomically.</summary>
    public void Flush()
    {
        if (_path is null) return;
        var obj = new JsonObject();
        // A JSON node can have only one parent. Without the clone the stored values would belong
        // to this object, and the next Flush would throw.
        foreach (var (k, v) in _values) obj[k] = v.DeepClone();
        // The full path is taken first because a bare file name such as "settings.json" has no
        // directory part of its own.
        var dir = Path.GetDirectoryName(Path.GetFullPath(_path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Placed beside the target, so the final move is a rename within one directory.
        var temp = _path + ".tmp";
        // The file keeps the player's sign-in secrets (the server token, the Facebook stand-in's session), so only its owner may read it.
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // The Unix mode applies only when a file is created, so a leftover temporary file would
        // keep its old permissions.
        if (File.Exists(temp)) File.Delete(temp);
        using (var stream = new FileStream(temp, options))
        {
            using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
            obj.WriteTo(writer);
            // Empties the writer's buffer into the stream first; otherwise the flush to disk below
            // could miss the last bytes.
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        // Runs after the using block has closed the stream, since Windows refuses to move a file
        // held open without sharing.
        File.Move(temp, _path, overwrite: true);
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        try
        {
            var node = JsonNode.Parse(File.ReadAllText(_path));
            if (node is not JsonObject obj)
            {
                _logger.LogWarning("Settings file {Path} is not a JSON object; starting from defaults", _path);
                return;
            }
            foreach (var (k, v) in obj)
            {
                // Booleans, nulls, arrays and objects are skipped, so they vanish from the file at
                // the next Flush.
                if (v is JsonValue value && value.GetValueKind() is JsonValueKind.String or JsonValueKind.Number)
                {
                    // Cloned to detach the value from the parsed document, so that it stands alone
                    // in the dictionary.
                    _values[k] = (JsonValue)value.DeepClone();
                }
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Read and access errors end up here as well as bad JSON, so construction still
            // succeeds.
            _logger.LogWarning("Settings file {Path} is damaged ({Error}); starting from defaults", _path, e.Message);
            // Drops whatever was copied before the failure, so a load is all or nothing.
            _values.Clear();
        }
    }

    /// <summary>
    /// Gives only the number of keys, which keeps stored values out of logs.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"Settings({_values.Count} keys)");
}
