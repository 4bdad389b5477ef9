/*
 * Plays clips in two ways, each with its own bookkeeping. One-shots are uploaded to raylib on
 * first use, cached by clip id and played through a small ring of copies, so the same sound can
 * overlap itself. Voices are streamed from native memory under an integer id that the caller uses
 * to change the volume, ask for the state or stop. Update has to run regularly: it feeds the
 * streams and drops voices that have ended. Dispose releases both kinds before closing the device.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;
using Raylib_cs;
using Zelvo.Engine.Audio;
using Zelvo.Engine.Backend;

namespace Zelvo.Desktop.Audio;

/// <summary>
/// Sound through raylib. Without a sound device the game runs silent: voices are still tracked so the game sees
/// them play for their length, but nothing reaches raylib.
/// </summary>
internal sealed class RaylibAudio : IAudioBackend, IDisposable
{
    private const int AliasesPerClip = 4;

    private readonly ILogger _logger;
    private readonly Dictionary<int, OneShot> _oneShots = [];
    private readonly Dictionary<int, Voice> _voices = [];
    private readonly List<int> _finished = [];
    private int _nextVoice;

    public RaylibAudio(ILogger logger)
    {
        _logger = logger;
        Raylib.InitAudioDevice();
        Enabled = Raylib.IsAudioDeviceReady();
        if (!Enabled) _logger.LogWarning("No sound device available; the game runs silently");
    }

    public bool Enabled { get; }

    public unsafe void PlayOneShot(AudioClip clip, float volume)
    {
        if (!Enabled || clip.Samples.Length == 0) return;
        if (!_oneShots.TryGetValue(clip.Id, out var shot))
        {
            var pcm = WavEncoder.ToPcm16(clip.Samples);
            Sound sound;
            // Pinned only for the load, because raylib copies the samples into a buffer of its
            // own.
            fixed (short* data = pcm)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
                sound = Raylib.LoadSoundFromWave(wave);
            }
            shot = new OneShot(sound);
            // Starts at 1 because the loaded sound is itself entry 0, which gives four playable
            // entries.
            for (var i = 1; i < AliasesPerClip; i++) shot.Aliases.Add(Raylib.LoadSoundAlias(sound));
            _oneShots[clip.Id] = shot;
        }
        // A free copy if there is one, else the one started longest ago.
        var pick = shot.Next;
        // With Next at 2 the order tried is 2, 3, 0, 1; if 2 is busy and 3 is free, 3 plays and
        // Next becomes 0.
        for (var i = 0; i < shot.Aliases.Count; i++)
        {
            var index = (shot.Next + i) % shot.Aliases.Count;
            if (!Raylib.IsSoundPlaying(shot.Aliases[index]))
            {
                pick = index;
                break;
            }
        }
        shot.Next = (pick + 1) % shot.Aliases.Count;
        var s = shot.Aliases[pick];
        Raylib.SetSoundVolume(s, Math.Clamp(volume, 0, 1));
        Raylib.PlaySound(s);
    }

    public unsafe int StartVoice(AudioClip clip, bool loop, float volume)
    {
        // Ids start at 1 and are handed out for silent voices too, so callers need no special
        // case.
        var id = ++_nextVoice;
        var voice = new Voice(loop, clip.Length, Stopwatch.GetTimestamp());
        if (Enabled && clip.Samples.Length > 0)
        {
            var wav = WavEncoder.ToWav(clip.Samples, clip.SampleRate);
            // The stream reads from this memory for as long as it plays: it must not move or be freed before unload.
            voice.Data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
            wav.CopyTo(new Span<byte>(voice.Data, wav.Length));
            fixed (byte* type = ".wav\0"u8)
            {
                voice.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, voice.Data, wav.Length);
            }
            voice.Music.Looping = loop;
            Raylib.SetMusicVolume(voice.Music, Math.Clamp(volume, 0, 1));
            Raylib.PlayMusicStream(voice.Music);
            voice.Streaming = true;
        }
        _voices[id] = voice;
        return id;
    }

    public void SetVoiceVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var v) && v.Streaming) Raylib.SetMusicVolume(v.Music, Math.Clamp(volume, 0, 1));
    }

    public void StopVoice(int voice)
    {
        if (!_voices.Remove(voice, out var v)) return;
        Release(v);
    }

    public bool IsVoicePlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        if (v.Streaming) return Raylib.IsMusicStreamPlaying(v.Music);
        // A silent voice has no stream to ask, so the clock decides: a clip of length 2 counts as
        // playing until two seconds after its start.
        return v.Loop || Stopwatch.GetElapsedTime(v.StartedAt).TotalSeconds < v.Length;
    }

    public void Update()
    {
        foreach (var (id, v) in _voices)
        {
            if (v.Streaming) Raylib.UpdateMusicStream(v.Music);
            // Looping voices are left alone here and end only through StopVoice or Dispose.
            if (!v.Loop && !IsVoicePlaying(id)) _finished.Add(id);
        }
        foreach (var id in _finished) StopVoice(id);
        _finished.Clear();
    }

    private static unsafe void Release(Voice v)
    {
        // Streaming is set only once Data and Music are both in place, so a silent voice has
        // nothing to free.
        if (!v.Streaming) return;
        Raylib.StopMusicStream(v.Music);
        Raylib.UnloadMusicStream(v.Music);
        NativeMemory.Free(v.Data);
        v.Streaming = false;
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var shot in _oneShots.Values)
        {
            // Aliases share the sample data of entry 0, so they have to go before it.
            for (var i = 1; i < shot.Aliases.Count; i++) Raylib.UnloadSoundAlias(shot.Aliases[i]);
            Raylib.UnloadSound(shot.Aliases[0]);
        }
        _oneShots.Clear();
        if (Enabled) Raylib.CloseAudioDevice();
    }

    private sealed class OneShot(Sound sound)
    {
        public List<Sound> Aliases { get; } = [sound];

        public int Next { get; set; }
    }

    private sealed unsafe class Voice(bool loop, float length, long startedAt)
    {
        public bool Loop { get; } = loop;

        public float Length { get; } = length;

        public long StartedAt { get; } = startedAt;

        /// <summary>
        /// A field rather than a property, since Music is a struct and StartVoice sets Looping on
        /// it in place.
        /// </summary>
        public Music Music;

        public byte* Data;

        public bool Streaming;
    }
}
