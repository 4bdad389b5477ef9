using System.Globalization;
using Zelvo.Engine.Input;

namespace Zelvo.Game.Ui;

/// <summary>One key an action answers to: an editing or arrow key of the backend, or a typed character (kept lower case).</summary>
public readonly record struct KeyBinding(Key Special, char Letter)
{
    /// <summary>The keys no action may take: they move the focus, press and close everywhere.</summary>
    public const Key Fixed = Key.Tab | Key.BackTab | Key.Enter | Key.Escape | Key.Space | Key.Paste | Key.Undo;

    // The keys of the backend an action may take, each on its own.
    private static readonly Key[] s_bindable = [Key.Left, Key.Right, Key.Up, Key.Down, Key.Backspace, Key.Delete, Key.Home, Key.End];

    public static KeyBinding Of(Key key) => new(key, '\0');

    public static KeyBinding Of(char letter) => new(Key.None, char.ToLowerInvariant(letter));

    public bool IsNone => Special == Key.None && Letter == '\0';

    /// <summary>Whether this frame's input holds the key.</summary>
    public bool PressedIn(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (Special != Key.None) return input.WasPressed(Special);
        if (Letter == '\0') return false;
        var typed = input.TypedText;
        for (var i = 0; i < typed.Length; i++)
        {
            if (char.ToLowerInvariant(typed[i]) == Letter) return true;
        }
        return false;
    }

    /// <summary>The key this frame's input offers for binding: a bindable key, else a typed visible character; none for the fixed keys.</summary>
    public static KeyBinding FirstIn(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        foreach (var key in s_bindable)
        {
            if (input.WasPressed(key)) return Of(key);
        }
        if ((input.KeysPressed & Fixed) != 0) return default;
        var typed = input.TypedText;
        for (var i = 0; i < typed.Length; i++)
        {
            if (!char.IsWhiteSpace(typed[i]) && !char.IsControl(typed[i])) return Of(typed[i]);
        }
        return default;
    }

    /// <summary>Whether the input holds a key that stays fixed (so a binding is refused, not waited on).</summary>
    public static bool FixedIn(InputState input)
    {
        ArgumentNullException.ThrowIfNull(input);
        return (input.KeysPressed & Fixed) != 0;
    }

    /// <summary>The name on a key cap: "←", "Backspace", "A".</summary>
    public string Label => Special switch
    {
        Key.Left => "←",
        Key.Right => "→",
        Key.Up => "↑",
        Key.Down => "↓",
        Key.None => Letter == '\0' ? "" : char.ToUpperInvariant(Letter).ToString(CultureInfo.InvariantCulture),
        _ => Special.ToString(),
    };

    /// <summary>The stored form: the key's name, or "=" and the character.</summary>
    public string Stored => Special != Key.None ? Special.ToString() : "=" + Letter.ToString(CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out KeyBinding binding)
    {
        binding = default;
        if (string.IsNullOrEmpty(text)) return false;
        if (text.Length == 2 && text[0] == '=' && !char.IsWhiteSpace(text[1]) && !char.IsControl(text[1]))
        {
            binding = Of(text[1]);
            return true;
        }
        if (!Enum.TryParse<Key>(text, ignoreCase: false, out var key) || Array.IndexOf(s_bindable, key) < 0) return false;
        binding = Of(key);
        return true;
    }
}
