using Zelvo.Engine.Audio;
using Zelvo.Engine.Core;

namespace Zelvo.Game.Ui;

/// <summary>Plays the game's music and effects by clip type.</summary>
public sealed class AudioManager : Behaviour
{
    public static AudioManager? instance;

    public Dictionary<AudioClipType, AudioClip> audioDic = [];
    public AudioSource? AS_SOUND;
    public AudioSource? AS_MUSIC;

    protected override void Awake() => instance = this;

    public void PlaySound(AudioClipType type)
    {
        if (AS_SOUND is not null && audioDic.TryGetValue(type, out var clip)) AS_SOUND.PlayOneShot(clip);
    }

    public void PlayMusic(AudioClipType type)
    {
        if (AS_MUSIC is null) return;
        AS_MUSIC.Stop();
        AS_MUSIC.Clip = audioDic.GetValueOrDefault(type);
        AS_MUSIC.Play();
    }

    public void StopMusic() => AS_MUSIC?.Stop();

    public AudioClip? GetAudioClip(AudioClipType type) => audioDic.GetValueOrDefault(type);
}
