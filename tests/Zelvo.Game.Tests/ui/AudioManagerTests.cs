/*
 * Tests how AudioManager stores its sound and music switches, picks clips by type and drives the
 * voices of a headless audio backend. Create wires up a manager and activates it, at which point
 * it reads the stored volumes and starts the main music. Tests therefore write settings before
 * calling Create, then flip switches or play clips and check the icons, the stored values and what
 * the backend received.
 */
using Zelvo.Engine.Audio;
using Zelvo.Engine.Core;
using Zelvo.Engine.Rendering;
using Zelvo.Engine.UI.Widgets;
using Zelvo.Game.Theme;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Tests.Ui;

public sealed class AudioManagerTests : IDisposable
{
    private static readonly Sprite On = Sprite.Circle();
    private static readonly Sprite Off = Sprite.Ring(0.1f);

    private readonly GameFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Builds one manager with AudioManagerBuilder for its sources and clip table, then hands those
    /// to a second one whose icons the test controls. Both objects stay inactive while the fields
    /// are set, so activation sees them complete. The wire callback runs last before that and can
    /// override any field, such as the clip table.
    /// </summary>
    private AudioManager Create(Action<AudioManager>? wire = null)
    {
        var canvas = GameObject.Ui("Canvas");
        var manager = AudioManagerBuilder.Build(_f.Host, new GameObject("Managers").Transform);
        manager.GameObject.SetActive(false);
        var go = new GameObject("Audio");
        go.SetActive(false);
        var m = go.AddComponent<AudioManager>();
        m.AS_SOUND = manager.AS_SOUND;
        m.AS_MUSIC = manager.AS_MUSIC;
        m.listAudioStruct = manager.listAudioStruct;
        m.sprSoundOn = m.sprMusicOn = On;
        m.sprSoundOff = m.sprMusicOff = Off;
        m.Sound = GameObject.Ui("Sound", canvas.Transform).AddComponent<Image>();
        m.Music = GameObject.Ui("Music", canvas.Transform).AddComponent<Image>();
        wire?.Invoke(m);
        manager.GameObject.SetActive(true);
        // Activated after the built manager; the first test relies on AudioManager.instance being
        // this one afterwards.
        go.SetActive(true);
        return m;
    }

    /// <summary>
    /// Single throws unless exactly one voice exists, so each read also proves that no second music
    /// voice is running.
    /// </summary>
    private (AudioClip Clip, bool Loop, float Volume) MusicVoice => _f.Headless.Backend.Voices.Values.Single();

    [Fact]
    public void First_run_has_both_switches_on_and_the_main_music_looping()
    {
        var m = Create();
        Assert.Same(m, AudioManager.instance);
        Assert.True(m.SoundOn && m.MusicOn);
        Assert.Same(On, m.Sound!.Sprite);
        Assert.Same(On, m.Music!.Sprite);
        var voice = MusicVoice;
        Assert.Equal("NewMain", voice.Clip.Name);
        Assert.True(voice.Loop);
        Assert.Equal(1f, voice.Volume);
    }

    [Fact]
    public void Music_stored_off_starts_silent_and_flipping_it_makes_it_audible_and_stores_one()
    {
        _f.Host.Settings.SetFloat(AudioManager.MusicVolumeKey, 0f);
        var m = Create();
        // Music that is off still has a voice, at volume zero; flipping the switch only has to
        // raise the volume.
        Assert.Equal(0f, MusicVoice.Volume);
        Assert.Same(Off, m.Music!.Sprite);

        m.ChangeMusicStatus();
        Assert.Equal(1f, MusicVoice.Volume);
        Assert.Same(On, m.Music.Sprite);
        // Reading the file, not the settings object, shows that the flip has already been saved to
        // disk.
        Assert.Contains("\"MusicVolume\": 1", File.ReadAllText(_f.SettingsPath));
    }

    [Fact]
    public void A_stored_half_counts_as_on_and_one_flip_stores_zero()
    {
        _f.Host.Settings.SetFloat(AudioManager.SoundVolumeKey, 0.5f);
        var m = Create();
        Assert.True(m.SoundOn);
        Assert.Same(On, m.Sound!.Sprite);

        // The stored 0.5 counts as on, so the flip goes to 0 and not up to 1.
        m.ChangeSoundStatus();
        // The default of -1 separates a stored zero from a missing key.
        Assert.Equal(0f, _f.Host.Settings.GetFloat(AudioManager.SoundVolumeKey, -1));
        Assert.Same(Off, m.Sound.Sprite);
        m.PlaySound(AudioClipType.Coin);
        // With sound off the clip still reaches the backend as a one-shot, but at volume zero.
        Assert.Equal(0f, _f.Headless.Backend.OneShots[^1].Volume);
    }

    [Fact]
    public void The_first_clip_listed_for_a_type_wins_and_a_type_without_a_clip_plays_nothing()
    {
        var first = new AudioClip("first", [0.1f], 22050);
        var m = Create(m =>
        {
            m.listAudioStruct =
            [
                new AudioManager.AudioStruct { type = AudioClipType.Coin, clip = first },
                new AudioManager.AudioStruct { type = AudioClipType.Coin, clip = new AudioClip("second", [0.2f], 22050) },
            ];
        });
        m.PlaySound(AudioClipType.Coin);
        // The table has no Button row, so this call must add no one-shot; otherwise the list below
        // would hold two names.
        m.PlaySound(AudioClipType.Button);

        Assert.Same(first, m.GetAudioClip(AudioClipType.Coin));
        Assert.Equal(["first"], _f.Headless.Backend.OneShots.Select(s => s.Clip.Name));
        Assert.Empty(_f.Headless.Backend.Voices); // no NewMain in this table
    }

    [Fact]
    public void Play_music_replaces_the_voice_and_stop_music_ends_it()
    {
        var m = Create();
        m.PlayMusic(AudioClipType.LevelSuccess);
        Assert.Equal("LevelSuccess", MusicVoice.Clip.Name);
        m.StopMusic();
        Assert.Empty(_f.Headless.Backend.Voices);
    }
}
