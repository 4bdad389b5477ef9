namespace Zelvo.Game.Theme;

/// <summary>
/// A mono mix buffer with a few generators: tones with an attack and an exponential decay, pitch glides, and
/// filtered noise. A looping buffer wraps what runs past its end onto its start, so a loop has no seam.
/// </summary>
public sealed class SynthBuffer
{
    public const int SampleRate = 22050;

    private readonly bool _loop;
    private uint _noise = 0x9E3779B9;

    public SynthBuffer(float seconds, bool loop = false)
    {
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
        _loop = loop;
    }

    public float[] Samples { get; }

    public float Seconds => Samples.Length / (float)SampleRate;

    /// <summary>A tone from <paramref name="at"/> for <paramref name="length"/> s; the decay time constant sets how fast it fades.</summary>
    public SynthBuffer Tone(float at, float length, float frequency, float volume, SynthWave wave = SynthWave.Sine,
        float attack = 0.005f, float decay = 0.15f, float glideTo = 0f)
    {
        var start = (int)(at * SampleRate);
        var count = (int)(length * SampleRate);
        var release = Math.Min(count, (int)(0.01f * SampleRate));
        double phase = 0;
        var endFrequency = glideTo > 0 ? glideTo : frequency;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var f = frequency * MathF.Pow(endFrequency / frequency, i / (float)count);
            phase += f / SampleRate;
            var envelope = (t < attack ? t / attack : 1f) * MathF.Exp(-t / decay);
            // A short release at the end so a cut tone never clicks.
            if (i > count - release) envelope *= (count - i) / (float)release;
            Mix(start + i, volume * envelope * Wave(wave, phase, t, decay));
        }
        return this;
    }

    /// <summary>White noise through a one-pole low-pass, for clicks, ticks and whooshes.</summary>
    public SynthBuffer Noise(float at, float length, float volume, float cutoff, float attack = 0.001f, float decay = 0.02f)
    {
        var start = (int)(at * SampleRate);
        var count = (int)(length * SampleRate);
        var alpha = 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);
        float low = 0;
        var release = Math.Min(count, (int)(0.005f * SampleRate));
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            low += alpha * (NextNoise() - low);
            var envelope = (t < attack ? t / attack : 1f) * MathF.Exp(-t / decay);
            if (i > count - release) envelope *= (count - i) / (float)release;
            Mix(start + i, volume * envelope * low);
        }
        return this;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public SynthBuffer Normalize(float peak)
    {
        var max = 0f;
        foreach (var s in Samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0) return this;
        var k = peak / max;
        for (var i = 0; i < Samples.Length; i++) Samples[i] *= k;
        return this;
    }

    private static float Wave(SynthWave wave, double phase, float t, float decay)
    {
        var p = (float)(phase - Math.Floor(phase));
        var x = 2f * MathF.PI * p;
        return wave switch
        {
            SynthWave.Triangle => 1f - (4f * MathF.Abs(p - 0.5f)),
            // Band-limited enough for short blips: the first three odd partials.
            SynthWave.Square => (MathF.Sin(x) + (MathF.Sin(3 * x) / 3f) + (MathF.Sin(5 * x) / 5f)) * 0.8f,
            SynthWave.Bell => MathF.Sin(x) + (0.35f * MathF.Sin(2.76f * x) * MathF.Exp(-t / (decay * 0.4f))) + (0.15f * MathF.Sin(5.4f * x) * MathF.Exp(-t / (decay * 0.2f))),
            SynthWave.Pluck => MathF.Sin(x) + (0.5f * MathF.Sin(2 * x) * MathF.Exp(-t * 6f)) + (0.25f * MathF.Sin(3 * x) * MathF.Exp(-t * 12f)),
            _ => MathF.Sin(x),
        };
    }

    private void Mix(int index, float value)
    {
        if (_loop) index %= Samples.Length;
        else if (index >= Samples.Length) return;
        Samples[index] += value;
    }

    private float NextNoise()
    {
        // xorshift32: the same noise every run, so the clips are reproducible.
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise / (float)uint.MaxValue * 2f) - 1f;
    }
}
