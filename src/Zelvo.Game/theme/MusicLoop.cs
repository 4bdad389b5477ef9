namespace Zelvo.Game.Theme;

/// <summary>
/// The main music: four bars of C, Am, F, G at 96 beats a minute, a plucked arpeggio over a soft bass and a
/// bell melody. Mixed into a looping buffer, so notes that ring past the end continue at its start.
/// </summary>
public static class MusicLoop
{
    public const float BeatsPerMinute = 96;
    public const int Bars = 4;

    // Chord tones per bar (MIDI), root first.
    private static readonly int[][] Chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 1, 0, 2, 1, 2];

    // Melody per bar: (beat, note) pairs.
    private static readonly (float Beat, int Note)[][] Melody =
    [
        [(0, 76), (1.5f, 79), (3, 77)],
        [(0, 76), (2, 72)],
        [(0, 74), (1.5f, 77), (3, 76)],
        [(0, 74), (2, 71), (3, 74)],
    ];

    public static SynthBuffer Build()
    {
        var beat = 60f / BeatsPerMinute;
        var bar = beat * 4;
        var music = new SynthBuffer(bar * Bars, loop: true);
        for (var b = 0; b < Bars; b++)
        {
            var at = b * bar;
            var chord = Chords[b];
            music.Tone(at, bar * 0.9f, GameSounds.Note(chord[0] - 24), 0.35f, SynthWave.Sine, attack: 0.02f, decay: 0.6f);
            music.Tone(at + (2 * beat), bar * 0.45f, GameSounds.Note(chord[0] - 12), 0.25f, SynthWave.Sine, attack: 0.02f, decay: 0.4f);
            for (var i = 0; i < ArpeggioOrder.Length; i++)
            {
                var note = chord[ArpeggioOrder[i]];
                music.Tone(at + (i * beat / 2), beat * 1.2f, GameSounds.Note(note), 0.16f, SynthWave.Pluck, attack: 0.004f, decay: 0.22f);
            }
            foreach (var (mBeat, note) in Melody[b])
            {
                music.Tone(at + (mBeat * beat), beat * 1.8f, GameSounds.Note(note), 0.2f, SynthWave.Bell, attack: 0.01f, decay: 0.45f);
            }
        }
        return music.Normalize(0.45f);
    }
}
