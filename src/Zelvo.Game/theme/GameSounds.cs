using Zelvo.Engine.Audio;
using Zelvo.Game.Ui;
using W = Zelvo.Game.Theme.SynthWave;

namespace Zelvo.Game.Theme;

/// <summary>The game's 13 clips, synthesised once per run from short recipes.</summary>
public static class GameSounds
{
    private static readonly Lazy<IReadOnlyList<AudioManager.AudioStruct>> s_table = new(Build);

    /// <summary>One clip per <see cref="AudioClipType"/>; the clips are immutable and shared by every host.</summary>
    public static IReadOnlyList<AudioManager.AudioStruct> ClipTable => s_table.Value;

    /// <summary>Frequency of a MIDI note (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static List<AudioManager.AudioStruct> Build() =>
    [
        Entry(AudioClipType.LevelStart, LevelStart()),
        Entry(AudioClipType.LevelSuccess, LevelSuccess()),
        Entry(AudioClipType.LevelUp, LevelUp()),
        Entry(AudioClipType.LightsOff, Switch(660, 330)),
        Entry(AudioClipType.LightsOn, Switch(440, 880)),
        Entry(AudioClipType.forward, Click(1320, 1250, 0.018f)),
        Entry(AudioClipType.backward, Click(620, 540, 0.024f)),
        Entry(AudioClipType.NewMain, MusicLoop.Build()),
        Entry(AudioClipType.Monster, Monster()),
        Entry(AudioClipType.Coin, Coin()),
        Entry(AudioClipType.WinPanel, WinPanel()),
        Entry(AudioClipType.Button, Button()),
        Entry(AudioClipType.Turntable, Turntable()),
    ];

    private static AudioManager.AudioStruct Entry(AudioClipType type, SynthBuffer buffer) =>
        new() { type = type, clip = new AudioClip(type.ToString(), buffer.Samples, SynthBuffer.SampleRate) };

    // C5 E5 G5 plucked upward, capped by a bell.
    private static SynthBuffer LevelStart() => new SynthBuffer(0.7f)
        .Tone(0.00f, 0.3f, Note(72), 0.5f, W.Pluck, decay: 0.12f)
        .Tone(0.07f, 0.3f, Note(76), 0.5f, W.Pluck, decay: 0.12f)
        .Tone(0.14f, 0.3f, Note(79), 0.5f, W.Pluck, decay: 0.12f)
        .Tone(0.21f, 0.48f, Note(84), 0.45f, W.Bell, decay: 0.2f)
        .Normalize(0.7f);

    // A strummed C major chord of bells over a low root.
    private static SynthBuffer LevelSuccess() => new SynthBuffer(1.4f)
        .Tone(0.00f, 1.2f, Note(60), 0.35f, W.Pluck, decay: 0.45f)
        .Tone(0.00f, 1.3f, Note(72), 0.4f, W.Bell, decay: 0.5f)
        .Tone(0.04f, 1.3f, Note(76), 0.4f, W.Bell, decay: 0.5f)
        .Tone(0.08f, 1.3f, Note(79), 0.4f, W.Bell, decay: 0.5f)
        .Tone(0.12f, 1.25f, Note(84), 0.4f, W.Bell, decay: 0.55f)
        .Normalize(0.75f);

    private static SynthBuffer LevelUp()
    {
        var b = new SynthBuffer(1.0f);
        int[] notes = [67, 72, 76, 79, 84];
        for (var i = 0; i < notes.Length; i++) b.Tone(i * 0.07f, 0.5f, Note(notes[i]), 0.45f, W.Triangle, decay: 0.15f);
        b.Noise(0.3f, 0.6f, 0.12f, 9000, attack: 0.02f, decay: 0.15f);
        b.Tone(0.35f, 0.6f, Note(96), 0.2f, W.Bell, decay: 0.2f);
        return b.Normalize(0.7f);
    }

    // A light switch: a snap and a short blip gliding up (on) or down (off).
    private static SynthBuffer Switch(float from, float to) => new SynthBuffer(0.22f)
        .Noise(0f, 0.03f, 0.5f, 5000, decay: 0.006f)
        .Tone(0.01f, 0.2f, from, 0.45f, W.Square, attack: 0.003f, decay: 0.05f, glideTo: to)
        .Normalize(0.6f);

    // The stroke's soft clicks: a short sine tick with a touch of noise at its front.
    private static SynthBuffer Click(float from, float to, float decay) => new SynthBuffer(0.1f)
        .Noise(0f, 0.015f, 0.25f, 6000, decay: 0.003f)
        .Tone(0f, 0.09f, from, 0.6f, W.Sine, attack: 0.002f, decay: decay, glideTo: to)
        .Normalize(0.5f);

    // A cheerful "boing" for a tap on the head: up and back down.
    private static SynthBuffer Monster() => new SynthBuffer(0.45f)
        .Tone(0f, 0.2f, 220, 0.5f, W.Triangle, attack: 0.01f, decay: 0.12f, glideTo: 440)
        .Tone(0.14f, 0.3f, 392, 0.45f, W.Triangle, attack: 0.01f, decay: 0.12f, glideTo: 262)
        .Normalize(0.6f);

    // The classic two-step coin, with a sparkle above it.
    private static SynthBuffer Coin() => new SynthBuffer(0.6f)
        .Tone(0f, 0.08f, Note(83), 0.4f, W.Square, attack: 0.002f, decay: 0.2f)
        .Tone(0.07f, 0.5f, Note(88), 0.4f, W.Square, attack: 0.002f, decay: 0.15f)
        .Tone(0.1f, 0.45f, Note(100), 0.18f, W.Bell, decay: 0.1f)
        .Tone(0.16f, 0.4f, Note(103), 0.12f, W.Bell, decay: 0.08f)
        .Normalize(0.6f);

    // A soft whoosh as the panel rises, then a two-note chime.
    private static SynthBuffer WinPanel() => new SynthBuffer(0.9f)
        .Noise(0f, 0.4f, 0.35f, 1500, attack: 0.15f, decay: 0.12f)
        .Tone(0.18f, 0.65f, Note(79), 0.4f, W.Bell, decay: 0.25f)
        .Tone(0.26f, 0.6f, Note(86), 0.35f, W.Bell, decay: 0.25f)
        .Normalize(0.65f);

    private static SynthBuffer Button() => new SynthBuffer(0.07f)
        .Noise(0f, 0.01f, 0.2f, 4000, decay: 0.002f)
        .Tone(0f, 0.065f, 900, 0.6f, W.Sine, attack: 0.002f, decay: 0.015f, glideTo: 600)
        .Normalize(0.5f);

    // A wheel's pawl ticking ever slower, then a ding on the prize.
    private static SynthBuffer Turntable()
    {
        var ticks = new List<float>();
        float t = 0, gap = 0.045f;
        while (t < 1.0f)
        {
            ticks.Add(t);
            t += gap;
            gap *= 1.13f;
        }
        const float ding = 0.45f;
        var b = new SynthBuffer(t + 0.05f + ding + 0.01f);
        foreach (var at in ticks)
        {
            b.Noise(at, 0.02f, 0.35f, 4500, decay: 0.004f);
            b.Tone(at, 0.03f, 2100, 0.2f, W.Sine, attack: 0.001f, decay: 0.006f);
        }
        b.Tone(t + 0.05f, ding, Note(88), 0.5f, W.Bell, decay: 0.15f);
        return b.Normalize(0.65f);
    }
}
