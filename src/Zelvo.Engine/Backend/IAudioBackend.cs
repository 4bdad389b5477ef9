using Zelvo.Engine.Audio;

namespace Zelvo.Engine.Backend;

/// <summary>Sound output: fire-and-forget effects and long-running voices (music).</summary>
public interface IAudioBackend
{
    void PlayOneShot(AudioClip clip, float volume);

    /// <summary>Starts a voice and returns its handle.</summary>
    int StartVoice(AudioClip clip, bool loop, float volume);

    void SetVoiceVolume(int voice, float volume);

    void StopVoice(int voice);

    bool IsVoicePlaying(int voice);

    /// <summary>Called once per frame so streaming backends can refill buffers.</summary>
    void Update();
}
