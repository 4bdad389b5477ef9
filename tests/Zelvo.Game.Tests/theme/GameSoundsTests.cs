/*
 * Reads the raw samples behind GameSounds.ClipTable and judges the waveforms without playing them.
 * One test walks the whole table for order, distinct arrays, peak level and quiet ends; the other
 * two fetch clips through Samples to compare pitch and to check the loop point. Samples uses
 * Single, so a type that is missing or listed twice throws there instead of returning a clip.
 */
using Zelvo.Game.Theme;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.Theme;

public sealed class GameSoundsTests
{
    private static float[] Samples(AudioClipType type) => GameSounds.ClipTable.Single(e => e.type == type).clip!.Samples;

    [Fact]
    public void Every_clip_type_has_one_clip_of_its_own_that_never_clips_or_clicks()
    {
        var table = GameSounds.ClipTable;
        // This compares sequences, so the table needs one row per enum value in ascending value
        // order; a swapped, repeated or missing row fails.
        Assert.Equal(Enum.GetValues<AudioClipType>(), table.Select(e => e.type));
        // Arrays compare by reference, so this catches two types sharing one array, not two arrays
        // with equal content.
        Assert.Equal(table.Count, table.Select(e => e.clip!.Samples).Distinct().Count());
        Assert.All(table, e =>
        {
            var s = e.clip!.Samples;
            Assert.Equal(SynthBuffer.SampleRate, e.clip.SampleRate);
            Assert.True(s.Max(MathF.Abs) is > 0.2f and <= 1f, e.type + " peak");
            if (e.type == AudioClipType.NewMain) return;
            Assert.True(e.clip.Length < 2f, e.type + " is an effect, not a tune");
            // Fades in and out: no step at either end.
            Assert.True(MathF.Abs(s[0]) < 0.05f && MathF.Abs(s[^1]) < 0.01f, e.type + " ends");
        });
    }

    [Fact]
    public void The_stroke_clicks_are_short_and_forward_is_higher_than_backward()
    {
        var forward = Samples(AudioClipType.forward);
        var backward = Samples(AudioClipType.backward);
        Assert.True(forward.Length < SynthBuffer.SampleRate / 5 && backward.Length < SynthBuffer.SampleRate / 5);
        // A wave crosses zero about twice per cycle, so the count stands in for pitch. It covers
        // the whole clip, so changing a clip's length moves this ratio too.
        Assert.True(ZeroCrossings(forward) > 1.5 * ZeroCrossings(backward));
    }

    [Fact]
    public void The_music_loops_without_a_seam()
    {
        var music = Samples(AudioClipType.NewMain);
        Assert.True(music.Length / (float)SynthBuffer.SampleRate > 8f);
        var largestStep = 0f;
        for (var i = 1; i < music.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(music[i] - music[i - 1]));
        // Across the loop point the wave moves no more than it does anywhere inside.
        Assert.True(MathF.Abs(music[0] - music[^1]) <= largestStep);
        Assert.True(MathF.Abs(music[0]) > 0.001f, "notes ringing past the end carry on at the start");
    }

    private static int ZeroCrossings(float[] s)
    {
        var n = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        }
        return n;
    }
}
