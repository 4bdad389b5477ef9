/*
 * Holds a clip's samples and rate, and derives its length in seconds.
 */
namespace Zelvo.Engine.Audio;

/// <summary>Mono PCM samples in the range -1 to 1.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    private static int s_nextId;

    /// <summary>
    /// Incremented atomically, so clips made on different threads get different ids.
    /// </summary>
    public int Id { get; } = Interlocked.Increment(ref s_nextId);

    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    public float Length => Samples.Length / (float)SampleRate;
}
