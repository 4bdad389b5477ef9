using Store = Zelvo.Engine.Storage.Settings;

namespace Zelvo.Game.Ui;

/// <summary>
/// Which key each action of a level answers to, kept in the settings as "keyMap" (one "Action:key" a line). Every
/// action has one key and no two share one; a stored map that breaks that (a damaged or hand-edited file) reads as
/// the defaults.
/// </summary>
public sealed class KeyMap
{
    public const string SettingsKey = "keyMap";

    private readonly KeyBinding[] _keys;

    private KeyMap(KeyBinding[] keys) => _keys = keys;

    public static IReadOnlyList<GameAction> Actions { get; } = Enum.GetValues<GameAction>();

    public static KeyMap Defaults => new(
    [
        KeyBinding.Of(Engine.Input.Key.Left), KeyBinding.Of(Engine.Input.Key.Right), KeyBinding.Of(Engine.Input.Key.Up), KeyBinding.Of(Engine.Input.Key.Down),
        KeyBinding.Of(Engine.Input.Key.Backspace), KeyBinding.Of('r'), KeyBinding.Of('h'), KeyBinding.Of('l'), KeyBinding.Of('b'),
    ]);

    public KeyBinding this[GameAction action] => _keys[(int)action];

    /// <summary>The action that answers to <paramref name="key"/>, if any.</summary>
    public GameAction? ActionOf(KeyBinding key)
    {
        for (var i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] == key) return (GameAction)i;
        }
        return null;
    }

    /// <summary>
    /// The map with <paramref name="action"/> on <paramref name="key"/>; an action that had the key takes the old key
    /// of <paramref name="action"/>, so nothing is left without one.
    /// </summary>
    public KeyMap With(GameAction action, KeyBinding key)
    {
        if (key.IsNone) throw new ArgumentException("an action needs a key", nameof(key));
        var keys = (KeyBinding[])_keys.Clone();
        if (ActionOf(key) is { } other) keys[(int)other] = keys[(int)action];
        keys[(int)action] = key;
        return new KeyMap(keys);
    }

    public static KeyMap Load(Store settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return Parse(settings.GetString(SettingsKey, ""));
    }

    public void Save(Store settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetString(SettingsKey, ToString());
        settings.Flush();
    }

    public static KeyMap Parse(string stored)
    {
        var keys = Defaults._keys;
        if (string.IsNullOrEmpty(stored)) return new KeyMap(keys);
        foreach (var line in stored.Split('\n'))
        {
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0 || !Enum.TryParse<GameAction>(line[..colon], out var action) || !Enum.IsDefined(action)) continue;
            if (KeyBinding.TryParse(line[(colon + 1)..], out var key)) keys[(int)action] = key;
        }
        return keys.Distinct().Count() == keys.Length ? new KeyMap(keys) : Defaults;
    }

    public override string ToString() => string.Join('\n', Actions.Select(a => a + ":" + this[a].Stored));
}
