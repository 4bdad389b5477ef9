/*
 * Checks KeyMap, which ties each GameAction to one KeyBinding, and how bindings are read from an
 * InputState. With returns a map with one binding changed, ToString and Parse carry a map to its
 * stored form and back, and FirstIn picks a bindable key from the current input.
 */
using Zelvo.Engine.Input;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.Ui.Keys;

/// <summary>The key map: one key an action, none shared, and a damaged stored map read as the defaults.</summary>
public sealed class KeyMapTests
{
    [Fact]
    public void A_key_taken_from_another_action_gives_that_action_the_old_key_and_the_map_survives_its_stored_form()
    {
        // MoveLeft takes a; Hint then asks for A, which counts as the same key, so MoveLeft
        // receives Hint's old h in exchange.
        var map = KeyMap.Defaults.With(GameAction.MoveLeft, KeyBinding.Of('a')).With(GameAction.Hint, KeyBinding.Of('A'));
        Assert.Equal(KeyBinding.Of('a'), map[GameAction.Hint]);
        Assert.Equal(KeyBinding.Of('h'), map[GameAction.MoveLeft]);
        // As many distinct bindings as actions means that no two share a key.
        Assert.Equal(KeyMap.Actions.Count, KeyMap.Actions.Select(a => map[a]).Distinct().Count());

        var back = KeyMap.Parse(map.ToString());
        Assert.All(KeyMap.Actions, a => Assert.Equal(map[a], back[a]));
        Assert.Equal("H", back[GameAction.MoveLeft].Label);
        Assert.Equal("A", back[GameAction.Hint].Label);
    }

    [Theory]
    [InlineData("MoveLeft:=r")]
    [InlineData("MoveLeft:Tab")]
    [InlineData("MoveLeft:Escape")]
    [InlineData("garbage\nRestart:nothing\nMoveUp:")]
    [InlineData("MoveLeft:=\n")]
    public void A_damaged_or_refused_entry_leaves_the_defaults(string stored)
    {
        // The r in the first row is already Restart's default, and Tab and Escape are fixed keys,
        // so these entries are refused although they are well formed.
        var map = KeyMap.Parse(stored);
        Assert.All(KeyMap.Actions, a => Assert.Equal(KeyMap.Defaults[a], map[a]));
    }

    [Fact]
    public void The_fixed_keys_are_never_offered_for_binding_while_arrows_and_typed_letters_are()
    {
        var input = new InputState();
        foreach (var key in new[] { Key.Tab, Key.Enter, Key.Escape, Key.Space, Key.BackTab })
        {
            input.KeysPressed = key;
            Assert.True(KeyBinding.FirstIn(input).IsNone, key + " was offered");
            Assert.True(KeyBinding.FixedIn(input));
        }
        // Space can arrive as a key and as a typed character at once, and neither form may be
        // offered.
        input.KeysPressed = Key.Space;
        input.TypedText.Append(' ');
        Assert.True(KeyBinding.FirstIn(input).IsNone);

        input.KeysPressed = Key.None;
        input.TypedText.Clear().Append('W');
        Assert.Equal(KeyBinding.Of('w'), KeyBinding.FirstIn(input));
        Assert.True(KeyBinding.Of('w').PressedIn(input));
        input.TypedText.Clear();
        input.KeysPressed = Key.Down;
        Assert.Equal(KeyBinding.Of(Key.Down), KeyBinding.FirstIn(input));
    }
}
