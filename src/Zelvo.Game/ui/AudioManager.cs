/*
 * Keeps two audio sources, one for effects and one for music, and uses their volumes as the only
 * record of whether each is on. Awake loads both volumes from the settings, matches the icons to
 * them, registers the component with its host, indexes the clips by type and starts the main
 * track. Later calls look clips up in that index, while the two Change methods flip a volume,
 * redraw its icon and store the result.
 */
using Zelvo.Engine.Audio;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.App;

namespace Zelvo.Game.Ui;

/// <summary>
/// Plays the music and the effects by clip type, and keeps the sound and music switches in the stored settings
/// ("soundVolume", "MusicVolume": 1 on, 0 off; any value above 0 counts as on).
/// </summary>
public sealed partial class AudioManager : Behaviour
{
    public const string SoundVolumeKey = "soundVolume";
    public const string MusicVolumeKey = "MusicVolume";

    /// <summary>The current host's one AudioManager (each host keeps its own).</summary>
    public static AudioManager? instance
    {
        get => PerHost.Find<AudioManager>();
        set => PerHost.Put(value);
    }

    public Sprite? sprSoundOn;
    public Sprite? sprSoundOff;
    public Sprite? sprMusicOn;
    public Sprite? sprMusicOff;
    public Dictionary<AudioClipType, AudioClip> audioDic = [];
    public List<AudioStruct> listAudioStruct = [];
    public AudioSource? AS_SOUND;
    public AudioSource? AS_MUSIC;

    public Image? Sound;
    public Image? Music;

    protected override void Awake()
    {
        var settings = GameObject.Host.Settings;
        if (AS_SOUND is not null) AS_SOUND.Volume = settings.GetFloat(SoundVolumeKey, 1f);
        // A setting not stored yet reads as 1, so music starts switched on.
        if (AS_MUSIC is not null) AS_MUSIC.Volume = settings.GetFloat(MusicVolumeKey, 1f);
        GetSoundStatus();
        GetMusicStatus();
        GameObject.Host.Services.Set(this);
        audioDic = [];
        foreach (var entry in listAudioStruct)
        {
            // The first row with a clip wins for a repeated type; a row without one is skipped, so
            // a later row can still supply it.
            if (entry.clip is not null) audioDic.TryAdd(entry.type, entry.clip);
        }
        // Must follow the loop, because PlayMusic takes its clip from audioDic.
        PlayMusic(AudioClipType.NewMain);
    }

    protected override void OnDestroy()
    {
        // Clears the slot only while it holds this instance, so a manager registered later stays
        // findable.
        if (ReferenceEquals(GameObject.Host.Services.Find<AudioManager>(), this)) GameObject.Host.Services.Set<AudioManager>(null);
    }

    public bool SoundOn => AS_SOUND is not null && AS_SOUND.Volume > 0;

    public bool MusicOn => AS_MUSIC is not null && AS_MUSIC.Volume > 0;

    public void PlaySound(AudioClipType type)
    {
        if (AS_SOUND is not null && audioDic.TryGetValue(type, out var clip)) AS_SOUND.PlayOneShot(clip);
    }

    public void PlayMusic(AudioClipType type)
    {
        if (AS_MUSIC is null) return;
        AS_MUSIC.Stop();
        // A type with no entry gives null, so the previous track stays stopped and its clip is
        // dropped.
        AS_MUSIC.Clip = audioDic.GetValueOrDefault(type);
        AS_MUSIC.Play();
    }

    public void StopMusic() => AS_MUSIC?.Stop();

    public AudioClip? GetAudioClip(AudioClipType type) => audioDic.GetValueOrDefault(type);

    public void ChangeSoundStatus()
    {
        if (AS_SOUND is null) return;
        // A partial volume isn't remembered: 0.4 counts as on, goes to 0, then returns as 1.
        AS_SOUND.Volume = AS_SOUND.Volume > 0 ? 0f : 1f;
        GetSoundStatus();
        Store(SoundVolumeKey, AS_SOUND.Volume);
    }

    public void ChangeMusicStatus()
    {
        if (AS_MUSIC is null) return;
        AS_MUSIC.Volume = AS_MUSIC.Volume > 0 ? 0f : 1f;
        GetMusicStatus();
        Store(MusicVolumeKey, AS_MUSIC.Volume);
    }

    public Sprite? SoundIcon => SoundOn ? sprSoundOn : sprSoundOff;

    public Sprite? MusicIcon => MusicOn ? sprMusicOn : sprMusicOff;

    public void GetSoundStatus()
    {
        // Without a sound source SoundOn is false, so the off sprite is shown.
        if (Sound is not null) Sound.Sprite = SoundIcon;
    }

    public void GetMusicStatus()
    {
        if (Music is not null) Music.Sprite = MusicIcon;
    }

    private void Store(string key, float volume)
    {
        var settings = GameObject.Host.Settings;
        settings.SetFloat(key, volume);
        settings.Flush();
    }
}
