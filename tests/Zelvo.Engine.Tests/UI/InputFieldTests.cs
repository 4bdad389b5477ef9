/*
 * Checks text entry in an input field, from raw characters and keys to the value, the caret and
 * the events raised. The constructor builds a field with a text and a placeholder as children and
 * records its change and end-edit events in two lists. Tests tap the field at the canvas centre to
 * select it, then send input through Type and Press, which each queue input on the backend and
 * step a frame so that the field handles it. Input sent before that tap is ignored.
 */
using System.Numerics;
using Zelvo.Engine.Core;
using Zelvo.Engine.Input;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Layout;
using Zelvo.Engine.UI.Widgets;

namespace Zelvo.Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private readonly UiTestBed _ui = new();
    private readonly InputField _field;
    private readonly Text _placeholder;
    private readonly List<string> _changes = [];
    private readonly List<string> _ends = [];

    public InputFieldTests()
    {
        _field = _ui.Image("Field", Vector2.Zero, new Vector2(600, 100)).GameObject.AddComponent<InputField>();
        // Left alignment without wrapping puts the first glyph at the left edge of the text's
        // rectangle, which the caret test relies on to work out its expected position.
        var text = _ui.Text("Text", "", new Vector2(560, 80), parent: _field.Transform);
        text.Alignment = Alignment.MiddleLeft;
        text.Wrap = false;
        _placeholder = _ui.Text("Placeholder", "Enter a code", new Vector2(560, 80), parent: _field.Transform);
        _field.TextComponent = text;
        _field.Placeholder = _placeholder;
        _field.OnValueChanged.AddListener(_changes.Add);
        _field.OnEndEdit.AddListener(_ends.Add);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The whole string arrives in one frame, so typing "hello" raises one change event, not five.
    /// </summary>
    private void Type(string text)
    {
        _ui.Backend.Type(text);
        _ui.Headless.Step();
    }

    private void Press(Key key)
    {
        _ui.Backend.PressKey(key);
        _ui.Headless.Step();
    }

    [Fact]
    public void Typing_reaches_the_field_only_while_it_is_selected()
    {
        Type("ignored");
        Assert.Equal("", _field.Value);

        _ui.Tap(Vector2.Zero);
        Assert.True(_field.IsEditing);
        Type("hello");
        Assert.Equal("hello", _field.Value);
        Assert.Equal("hello", _field.TextComponent!.Value);
        Assert.Equal(["hello"], _changes);

        // The point is outside the 100-unit-high field, so the tap takes the selection away and
        // that ends the edit.
        _ui.Tap(new Vector2(0, 600));
        Assert.False(_field.IsEditing);
        Assert.Equal(["hello"], _ends);
        Type("more");
        Assert.Equal("hello", _field.Value);
    }

    [Fact]
    public void Editing_keys_move_the_caret_and_delete_around_it()
    {
        _ui.Tap(Vector2.Zero);
        Type("abcd");
        Press(Key.Backspace);
        Assert.Equal("abc", _field.Value);
        // Home puts the caret before "a", so Delete removes the character after it and leaves
        // "bc".
        Press(Key.Home);
        Press(Key.Delete);
        Assert.Equal("bc", _field.Value);
        // The caret goes to 1, "X" lands between the letters and the caret ends at 2. End and Left
        // bring it back to 2 from the right, so Backspace removes "X" and leaves it at 1.
        Press(Key.Right);
        Type("X");
        Assert.Equal("bXc", _field.Value);
        Press(Key.End);
        Press(Key.Left);
        Press(Key.Backspace);
        Assert.Equal("bc", _field.Value);
        Assert.Equal(1, _field.CaretPosition);
        // With the caret at 0 there is nothing before it, so Backspace changes nothing.
        Press(Key.Home);
        Press(Key.Backspace);
        Assert.Equal("bc", _field.Value);
    }

    [Fact]
    public void Paste_inserts_the_clipboard_within_the_limit_and_without_line_breaks()
    {
        _field.CharacterLimit = 8;
        // Without the line break this is "abcd efghijk", and its first 8 characters are "abcd
        // efg". The break does not use up any of the limit.
        _ui.Backend.Clipboard = "ab\ncd efghijk";
        _ui.Tap(Vector2.Zero);
        Press(Key.Paste);
        Assert.Equal("abcd efg", _field.Value);
        // The field is full, so the character is dropped and no second change event is raised.
        Type("z");
        Assert.Equal("abcd efg", _field.Value);
        Assert.Single(_changes);
    }

    /// <summary>
    /// The filters look at what is already there as well as at the character: a minus sign is
    /// accepted only at the start, and an email drops a second "@" and a dot that follows a dot.
    /// Standard text keeps Chinese characters but drops the tab.
    /// </summary>
    [Theory]
    [InlineData(ContentType.IntegerNumber, "-12-a3.4", "-1234")]
    [InlineData(ContentType.Alphanumeric, "ab c_1!2é", "abc12")]
    [InlineData(ContentType.Email, "me..x@a@b.com ", "me.x@ab.com")]
    [InlineData(ContentType.Standard, "你好 a!\t", "你好 a!")]
    public void Content_type_filters_what_is_typed(ContentType type, string typed, string expected)
    {
        _field.ContentType = type;
        _ui.Tap(Vector2.Zero);
        // One character per frame makes each one be judged against the value built so far.
        foreach (var c in typed) Type(c.ToString());
        Assert.Equal(expected, _field.Value);
    }

    [Fact]
    public void Placeholder_shows_only_while_the_value_is_empty()
    {
        Assert.True(_placeholder.Enabled);
        _ui.Tap(Vector2.Zero);
        Type("a");
        Assert.False(_placeholder.Enabled);
        Assert.DoesNotContain("Enter a code", _ui.Backend.DrawnTexts());
        Press(Key.Backspace);
        Assert.True(_placeholder.Enabled);
        Assert.Contains("Enter a code", _ui.Backend.DrawnTexts());
    }

    [Fact]
    public void Enter_ends_editing_and_deselects()
    {
        _ui.Tap(Vector2.Zero);
        Type("42");
        Press(Key.Enter);
        Assert.False(_field.IsEditing);
        Assert.False(_ui.IsAnyControlSelected);
        Assert.Equal(["42"], _ends);
        // Further frames show that losing the selection does not raise the end event a second
        // time.
        _ui.Headless.Step(2);
        Assert.Single(_ends);
    }

    [Fact]
    public void The_caret_blinks_on_real_time_after_the_last_character()
    {
        _ui.Tap(Vector2.Zero);
        Type("ab");
        var caret = CaretRect();
        Assert.NotNull(caret);
        var text = _field.TextComponent!;
        // Two glyphs of 22 units put the caret 44 units to the right of the text's left edge.
        var expectedX = _ui.Screen(new Vector2(text.RectTransform.LocalRect.X + 44, 0)).X;
        Assert.Equal(expectedX, caret!.Value.X, 1);

        // After 0.6 seconds the caret is in its hidden phase, and at 1.1 seconds in total it is
        // shown again.
        _ui.Headless.RunFor(0.6);
        Assert.False(_field.CaretVisible);
        Assert.Null(CaretRect());
        _ui.Headless.RunFor(0.5);
        Assert.True(_field.CaretVisible);
        Type("c");
        Assert.True(_field.CaretVisible);
    }

    /// <summary>
    /// Returns null when no caret was drawn in the last frame. The width limit is in window pixels
    /// and leaves out the field's own background, which is 300 pixels wide.
    /// </summary>
    private DrawCommand? CaretRect()
    {
        // The caret is the thin rectangle drawn after the field's text.
        var thin = _ui.Drawn(DrawKind.RoundedRect).Where(c => c.Width < 5).ToList();
        return thin.Count == 0 ? null : thin[0];
    }
}
