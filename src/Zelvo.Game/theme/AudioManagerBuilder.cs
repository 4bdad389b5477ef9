using Zelvo.Engine.Audio;
using Zelvo.Engine.Core;
using Zelvo.Engine.Hosting;
using Zelvo.Game.Ui;

namespace Zelvo.Game.Theme;

/// <summary>Makes the audio manager with its two players and the synthesised clip table.</summary>
public static class AudioManagerBuilder
{
    public static AudioManager Build(GameHost host, Transform parent)
    {
        var go = new GameObject(host, "AudioManager", parent, false);
        // Inactive while wired: the manager reads its players and clips when it is created.
        go.SetActive(false);
        var sound = new GameObject(host, "AS_SOUND", go.Transform, false).AddComponent<AudioSource>();
        var music = new GameObject(host, "AS_MUSIC", go.Transform, false).AddComponent<AudioSource>();
        music.Loop = true;
        var manager = go.AddComponent<AudioManager>();
        manager.AS_SOUND = sound;
        manager.AS_MUSIC = music;
        manager.listAudioStruct = [.. GameSounds.ClipTable];
        go.SetActive(true);
        return manager;
    }
}
