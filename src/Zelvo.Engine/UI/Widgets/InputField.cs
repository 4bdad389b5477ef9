/*
 * Edits a string through a scratch buffer: OnKeyboard copies the value into it, applies the
 * frame's keys, then commits the result through SetValue, which limits the length, clamps the
 * caret, refreshes the texts and raises OnValueChanged. Editing follows the event system's
 * selection, which Update compares with the field's own state. BeforeChildren does nothing;
 * AfterChildren draws the caret, so it lies over the text.
 */
using System.Text;
using Zelvo.Engine.Core;
using Zelvo.Engine.Input;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Events;

namespace Zelvo.Engine.UI.Widgets;

/// <summary>
/// A one-line text field. Pressing it selects it and starts editing with the caret at the end; while selected it
/// takes the frame's typing and editing keys. Enter, or selecting anything else, ends editing.
/// </summary>
public sealed class InputField : Selectable, IKeyboardHandler, IUiDrawHook
{
    /// <summary>
    /// Holds meaningful text only during OnKeyboard. The insert, remove and step helpers read this
    /// buffer, not _value, so it must be filled first.
    /// </summary>
    private readonly StringBuilder _edit = new();
    private string _value = "";
    /// <summary>
    /// Index in UTF-16 units. During OnKeyboard it refers to _edit and may exceed _value.Length
    /// until the commit.
    /// </summary>
    private int _caret;
    private double _blinkStart;

    private Text? _textComponent;
    private Text? _placeholder;

    // A field does not shrink when pressed.
    public InputField() => PressScale = 1f;

    /// <summary>Shows the value.</summary>
    public Text? TextComponent { get => _textComponent; set { _textComponent = value; Refresh(); } }

    /// <summary>Shown while the value is empty.</summary>
    public Text? Placeholder { get => _placeholder; set { _placeholder = value; Refresh(); } }

    public string Value { get => _value; set => SetValue(value, notify: true); }

    /// <summary>Most characters the value may hold; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public ContentType ContentType { get; set; }

    public int CaretPosition { get => _caret; set => _caret = Math.Clamp(value, 0, _value.Length); }

    public bool IsEditing { get; private set; }

    /// <summary>Seconds of one caret on-off cycle; 0 keeps it on.</summary>
    public float CaretBlinkPeriod { get; set; } = 1f;

    /// <summary>Caret width in canvas units.</summary>
    public float CaretWidth { get; set; } = 4f;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public void SetValueWithoutNotify(string value) => SetValue(value, notify: false);

    public void OnKeyboard(InputState input)
    {
        // Idle frames leave here, before the blink restarts; otherwise the caret would never reach
        // its hidden half.
        if (input.TypedText.Length == 0 && input.KeysPressed == Key.None) return;
        if (!IsInteractable) return;
        // The press that selects the field and its first keys can arrive in one frame, before
        // Update has noticed the selection.
        if (!IsEditing) BeginEdit();
        _blinkStart = GameObject.Host.Clock.UnscaledTime;
        _edit.Clear().Append(_value);
        // Paste, typing, deletion and caret moves are applied in this fixed order, whatever order
        // the keys were pressed in within the frame.
        if (input.WasPressed(Key.Paste)) Insert(GameObject.Host.Platform.System.GetClipboard());
        for (var i = 0; i < input.TypedText.Length; i++) Insert(input.TypedText[i]);
        if (input.WasPressed(Key.Backspace) && _caret > 0) RemoveBefore();
        if (input.WasPressed(Key.Delete) && _caret < _edit.Length) RemoveAfter();
        if (input.WasPressed(Key.Left)) _caret = StepBack(_caret);
        if (input.WasPressed(Key.Right)) _caret = StepForward(_caret);
        if (input.WasPressed(Key.Home)) _caret = 0;
        if (input.WasPressed(Key.End)) _caret = _edit.Length;
        // Commits once per frame, so a paste of ten characters raises OnValueChanged once, and a
        // mere caret move raises nothing.
        if (!_edit.Equals(_value.AsSpan())) SetValue(_edit.ToString(), notify: true);
        // Runs after the commit, so OnEndEdit receives the final text. Escape keeps the changes
        // just as Enter does.
        if (input.WasPressed(Key.Enter) || input.WasPressed(Key.Escape)) EndEdit();
    }

    public void BeforeChildren(UiDrawContext context) { }

    public void AfterChildren(UiDrawContext context)
    {
        if (!IsEditing || TextComponent is not { IsActiveAndEnabled: true } text) return;
        var elapsed = GameObject.Host.Clock.UnscaledTime - _blinkStart;
        // With a period of 1 the caret shows for the first 0.5 seconds of each cycle and is hidden
        // for the rest.
        if (CaretBlinkPeriod > 0 && elapsed % CaretBlinkPeriod >= CaretBlinkPeriod / 2) return;
        var spot = text.CaretPosition(_caret);
        var height = text.LineHeight;
        var rect = new Rect(spot.X - (CaretWidth / 2), spot.Y - height, CaretWidth, height);
        context.ToScreen(text.RectTransform, rect, out var cx, out var cy, out var w, out var h, out var rotation);
        var color = (text.Color * text.Tint).MultiplyAlpha(context.Alpha);
        context.List.Shape(DrawKind.RoundedRect, cx, cy, w, h, rotation, 0, color);
    }

    /// <summary>Whether the caret is in its visible half of the blink cycle (for tests and tooling).</summary>
    public bool CaretVisible =>
        IsEditing && (CaretBlinkPeriod <= 0 || (GameObject.Host.Clock.UnscaledTime - _blinkStart) % CaretBlinkPeriod < CaretBlinkPeriod / 2);

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected internal override void Update()
    {
        base.Update();
        var selected = ReferenceEquals(GameObject.Host.Pointer.EventSystem.CurrentSelected, GameObject);
        if (IsEditing && !selected) EndEdit();
        else if (!IsEditing && selected && IsInteractable) BeginEdit();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // Ending here still raises OnEndEdit and gives up the selection when the field is disabled
        // while editing.
        if (IsEditing) EndEdit();
    }

    private void BeginEdit()
    {
        IsEditing = true;
        _caret = _value.Length;
        _blinkStart = GameObject.Host.Clock.UnscaledTime;
    }

    private void EndEdit()
    {
        IsEditing = false;
        var events = GameObject.Host.Pointer.EventSystem;
        // The selection must go too, or the next Update would find the field selected and start
        // editing again.
        if (ReferenceEquals(events.CurrentSelected, GameObject)) events.SetSelected(null);
        OnEndEdit.Invoke(_value);
    }

    private void Insert(string text)
    {
        // Each character is checked on its own, so a refused one is dropped and the rest kept:
        // pasting 12a3 into an empty integer field without a limit gives 123.
        for (var i = 0; i < text.Length; i++) Insert(text[i]);
    }

    private void Insert(char c)
    {
        if (CharacterLimit > 0 && _edit.Length >= CharacterLimit) return;
        if (!InputValidator.Accepts(ContentType, _edit, _caret, c)) return;
        _edit.Insert(_caret, c);
        _caret++;
    }

    private void RemoveBefore()
    {
        // The step may cover one or two units, so a surrogate pair is removed whole.
        var from = StepBack(_caret);
        _edit.Remove(from, _caret - from);
        _caret = from;
    }

    private void RemoveAfter()
    {
        var to = StepForward(_caret);
        _edit.Remove(_caret, to - _caret);
    }

    // Steps over a surrogate pair as one character.
    private int StepBack(int i) => i <= 0 ? 0 : i >= 2 && char.IsLowSurrogate(_edit[i - 1]) && char.IsHighSurrogate(_edit[i - 2]) ? i - 2 : i - 1;

    /// <summary>
    /// Mirrors StepBack: with a surrogate pair at indexes 0 and 1, a step from 0 gives 2. At the
    /// end it stays at the length.
    /// </summary>
    private int StepForward(int i) => i >= _edit.Length ? _edit.Length : i + 1 < _edit.Length && char.IsHighSurrogate(_edit[i]) && char.IsLowSurrogate(_edit[i + 1]) ? i + 2 : i + 1;

    private void SetValue(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
        // An equal value stops here, so a listener that writes the same text back does not set off
        // another event.
        if (value == _value) return;
        _value = value;
        // Done before the listeners run: if the caret was at 8 and the new value has 5 characters,
        // they read 5.
        _caret = Math.Clamp(_caret, 0, _value.Length);
        Refresh();
        if (notify) OnValueChanged.Invoke(_value);
    }

    private void Refresh()
    {
        if (_textComponent is not null) _textComponent.Value = _value;
        if (_placeholder is not null) _placeholder.Enabled = _value.Length == 0;
    }
}
