/*
 * Fills an InputState from raylib on each Poll: pointer first, then typed characters, then editing
 * keys. Pointer fields and KeysPressed are overwritten by every call, while TypedText is only
 * appended to and never cleared here. The two tables map plain keys to engine flags; Tab and the
 * modifier combinations are worked out in Poll.
 */
using System.Text;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zelvo.Engine.Backend;
using Zelvo.Engine.Input;

namespace Zelvo.Desktop.Input;

/// <summary>
/// Mouse, typed text and editing keys from raylib. Press and release are read as separate edges so a quick click
/// shows both; raylib itself cannot see a press and release that arrive within one event poll.
/// </summary>
internal sealed class RaylibInput(ILogger logger) : IInputBackend
{
    /// <summary>
    /// A held key is reported again on each keyboard repeat, not just on the first press.
    /// </summary>
    private static readonly (KeyboardKey Raylib, Key Engine)[] s_repeating =
    [
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left),
        (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down),
    ];

    /// <summary>
    /// Reported once per press, however long the key is held; both Enter keys set the same flag.
    /// </summary>
    private static readonly (KeyboardKey Raylib, Key Engine)[] s_single =
    [
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Home, Key.Home),
        (KeyboardKey.End, Key.End),
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Space, Key.Space),
    ];

    public void Poll(InputState state)
    {
        var mouse = Raylib.GetMousePosition();
        state.PointerPosition = mouse;
        state.PrimaryPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        state.PrimaryReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        state.PrimaryHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        state.ScrollDelta = Raylib.GetMouseWheelMove();
        if (state.PrimaryPressed) logger.LogDebug("Pointer pressed at {X:0},{Y:0}", mouse.X, mouse.Y);
        if (state.PrimaryReleased) logger.LogDebug("Pointer released at {X:0},{Y:0}", mouse.X, mouse.Y);

        // raylib queues typed characters and returns 0 once the queue is empty, so several typed
        // in one frame arrive in order.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            // Validity is tested first because the Rune constructor throws on surrogates and
            // values above 0x10FFFF.
            if (Rune.IsValid(c) && !Rune.IsControl(new Rune(c))) state.TypedText.Append(new Rune(c).ToString());
        }

        var keys = Key.None;
        foreach (var (rk, ek) in s_repeating)
        {
            if (Raylib.IsKeyPressed(rk) || Raylib.IsKeyPressedRepeat(rk)) keys |= ek;
        }
        foreach (var (rk, ek) in s_single)
        {
            if (Raylib.IsKeyPressed(rk)) keys |= ek;
        }
        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        // Shift replaces Tab with BackTab, so one poll never sets both.
        if (Raylib.IsKeyPressed(KeyboardKey.Tab) || Raylib.IsKeyPressedRepeat(KeyboardKey.Tab)) keys |= shift ? Key.BackTab : Key.Tab;
        var control = Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl);
        if (control && Raylib.IsKeyPressed(KeyboardKey.V)) keys |= Key.Paste;
        // Undo repeats while held; paste needs a new press each time.
        if (control && (Raylib.IsKeyPressed(KeyboardKey.Z) || Raylib.IsKeyPressedRepeat(KeyboardKey.Z))) keys |= Key.Undo;
        if (shift && Raylib.IsKeyPressed(KeyboardKey.Insert)) keys |= Key.Paste;
        state.KeysPressed = keys;
    }
}
