using System.Numerics;
using Zelvo.Engine.Audio;
using Zelvo.Engine.Backend;
using Zelvo.Engine.Input;
using Zelvo.Engine.Rendering;

namespace Zelvo.Engine.Hosting;

/// <summary>
/// A backend without a window: it keeps the last frame's draw list, the sounds played, the clipboard and the
/// addresses opened, and takes its input from what a test injects.
/// </summary>
public sealed class RecordingBackend : IRenderBackend, IInputBackend, IAudioBackend, ISystemBackend, ITextMeasurer
{
    private readonly Dictionary<int, (AudioClip Clip, bool Loop, float Volume)> _voices = [];
    private int _nextVoice;
    private bool _pendingPress;
    private bool _pendingRelease;
    private string _pendingText = "";
    private Key _pendingKeys;
    private float _pendingScroll;

    public RecordingBackend(int width = 540, int height = 960)
    {
        Width = width;
        Height = height;
    }

    public int Width { get; set; }

    public int Height { get; set; }

    /// <summary>The text metrics labels lay out with: the plain metric below unless a test gives a font's own.</summary>
    public ITextMeasurer Text => Metrics ?? this;

    /// <summary>Metrics to use in place of the plain one (a real font's, for layout checks).</summary>
    public ITextMeasurer? Metrics { get; set; }

    /// <summary>Every draw step of the last frame.</summary>
    public List<DrawCommand> LastFrame { get; } = [];

    /// <summary>Whether to copy each frame's draw list into <see cref="LastFrame"/> (off for benchmarks).</summary>
    public bool Record { get; set; } = true;

    public int FramesRendered { get; private set; }

    public List<(AudioClip Clip, float Volume)> OneShots { get; } = [];

    public IReadOnlyDictionary<int, (AudioClip Clip, bool Loop, float Volume)> Voices => _voices;

    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    /// <summary>How the pretend opener answers: opens, is missing, or starts and then fails.</summary>
    public OpenerOutcome Opener { get; set; }

    public bool QuitRequested { get; private set; }

    public Vector2 Pointer { get; private set; }

    public bool Held { get; private set; }

    // Input injection: edges are delivered with the next polled frame.
    public void MoveTo(Vector2 screen) => Pointer = screen;

    public void Press()
    {
        Held = true;
        _pendingPress = true;
    }

    public void Release()
    {
        Held = false;
        _pendingRelease = true;
    }

    public void Type(string text) => _pendingText += text;

    public void PressKey(Key key) => _pendingKeys |= key;

    public void Scroll(float delta) => _pendingScroll += delta;

    void IInputBackend.Poll(InputState state)
    {
        state.PointerPosition = Pointer;
        state.PrimaryHeld = Held;
        state.PrimaryPressed = _pendingPress;
        state.PrimaryReleased = _pendingRelease;
        state.ScrollDelta = _pendingScroll;
        state.TypedText.Append(_pendingText);
        state.KeysPressed = _pendingKeys;
        _pendingPress = _pendingRelease = false;
        _pendingText = "";
        _pendingKeys = Key.None;
        _pendingScroll = 0;
    }

    void IRenderBackend.Render(DrawList list)
    {
        FramesRendered++;
        if (!Record) return;
        LastFrame.Clear();
        foreach (var c in list.Items) LastFrame.Add(c);
    }

    /// <summary>Texts drawn in the last frame, in painting order.</summary>
    public IEnumerable<string> DrawnTexts() => LastFrame.Where(c => c.Kind == DrawKind.Text && c.Text is not null).Select(c => c.Text!);

    // A plain metric: CJK glyphs are square, others a bit over half the size.
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        float w = 0;
        foreach (var ch in text) w += ch >= 0x2E80 ? fontSize : fontSize * 0.55f;
        return w;
    }

    public float LineHeight(float fontSize) => fontSize * 1.25f;

    public void PlayOneShot(AudioClip clip, float volume) => OneShots.Add((clip, volume));

    public int StartVoice(AudioClip clip, bool loop, float volume)
    {
        var id = ++_nextVoice;
        _voices[id] = (clip, loop, volume);
        return id;
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v)) _voices[voice] = v with { Volume = volume };
    }

    public void StopVoice(int voice) => _voices.Remove(voice);

    public bool IsVoicePlaying(int voice) => _voices.ContainsKey(voice);

    void IAudioBackend.Update() { }

    public string GetClipboard() => Clipboard;

    public void SetClipboard(string text) => Clipboard = text;

    public bool OpenUrl(string url, Action? failedLater = null)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeMailto)) return false;
        if (Opener == OpenerOutcome.Missing) return false;
        OpenedUrls.Add(url);
        if (Opener == OpenerOutcome.FailsLater) failedLater?.Invoke();
        return true;
    }

    public void RequestQuit() => QuitRequested = true;
}
