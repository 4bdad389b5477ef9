/*
 * Plays sound through the host's audio backend. Play keeps the handle of one voice, which later
 * volume and mute changes reach through ApplyVolume; one-shots leave no handle, so their volume is
 * fixed when they start. Disabling the component stops the voice, and enabling it again does not
 * restart it.
 */
using Zelvo.Engine.Core;

namespace Zelvo.Engine.Audio;

/// <summary>A player on an object: one clip as a voice (music), plus one-shot effects.</summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>
    /// -1 means no voice; a voice that ended by itself keeps its handle here until Stop.
    /// </summary>
    private int _voice = -1;
    private float _volume = 1f;
    private bool _mute;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => _mute;
        set
        {
            // A muted voice runs on at volume 0, so unmuting resumes mid-clip.
            _mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => _voice >= 0 && GameObject.Host.Platform.Audio.IsVoicePlaying(_voice);

    public void Play()
    {
        // Ends the old voice first, or its handle would be lost while it still played.
        Stop();
        if (Clip is null) return;
        _voice = GameObject.Host.Platform.Audio.StartVoice(Clip, Loop, EffectiveVolume(1f));
    }

    public void Stop()
    {
        if (_voice < 0) return;
        GameObject.Host.Platform.Audio.StopVoice(_voice);
        _voice = -1;
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (_mute) return;
        GameObject.Host.Platform.Audio.PlayOneShot(clip, EffectiveVolume(volumeScale));
    }

    protected internal override void OnDisable() => Stop();

    private float EffectiveVolume(float scale) => _mute ? 0f : _volume * scale;

    private void ApplyVolume()
    {
        if (_voice >= 0) GameObject.Host.Platform.Audio.SetVoiceVolume(_voice, EffectiveVolume(1f));
    }
}
