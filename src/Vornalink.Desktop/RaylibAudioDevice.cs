using Raylib_cs;
using Vornalink.Platform;
using Vornalink.Platform.Audio;

namespace Vornalink.Desktop;

/// <summary>
/// Plays the game's synthesised clips through Raylib. Each clip becomes a sound once; a second
/// voice of a clip that is still sounding (two message tones close together) plays on an alias
/// of it. Looping voices (a ringtone) are started again whenever they end: <see cref="Update"/>
/// runs once a frame for that. A clip heard for the first time is synthesised on a worker thread
/// and starts as soon as it is ready, so a long piece of music never stalls a frame.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private sealed class Voice(int id, Sound sound, bool loop)
    {
        public int id = id;
        public Sound sound = sound;
        public bool loop = loop;
    }

    private sealed record Pending(int Id, AudioClip Clip, bool Loop, float Volume);

    private readonly Dictionary<AudioClip, List<Sound>> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, Task<float[]>> rendering = new(ReferenceEqualityComparer.Instance);
    private readonly List<Pending> pending = [];
    private readonly List<Voice> voices = [];
    private int nextVoice;

    /// <summary>Opens the sound device; null when there is none (a server, CI), after one log line.</summary>
    public static IAudioDevice OpenOrSilent(DebugLog log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        log.Write("no audio device is ready; the game runs without sound");
        return new SilentAudioDevice();
    }

    public int Play(AudioClip clip, bool loop, float volume)
    {
        var id = ++nextVoice;
        if (!sounds.ContainsKey(clip))
        {
            if (!rendering.ContainsKey(clip)) rendering[clip] = Task.Run(() => clip.Samples);
            pending.Add(new Pending(id, clip, loop, volume));
            return id;
        }
        Begin(id, clip, loop, volume);
        return id;
    }

    private void Begin(int id, AudioClip clip, bool loop, float volume)
    {
        Forget(v => !v.loop && !Raylib.IsSoundPlaying(v.sound));
        var sound = FreeSoundFor(clip);
        if (sound is not { } s) return;
        Raylib.SetSoundVolume(s, Math.Clamp(volume, 0, 1));
        Raylib.PlaySound(s);
        voices.Add(new Voice(id, s, loop));
    }

    public void Stop(int voice)
    {
        pending.RemoveAll(p => p.Id == voice);
        var v = voices.Find(x => x.id == voice);
        if (v == null) return;
        Raylib.StopSound(v.sound);
        voices.Remove(v);
    }

    /// <summary>Starts looping voices again when they reach their end. Once a frame.</summary>
    public void Update()
    {
        foreach (var p in pending.Where(p => rendering.TryGetValue(p.Clip, out var t) && t.IsCompleted).ToList())
        {
            pending.Remove(p);
            Begin(p.Id, p.Clip, p.Loop, p.Volume);
        }
        foreach (var v in voices)
            if (v.loop && !Raylib.IsSoundPlaying(v.sound)) Raylib.PlaySound(v.sound);
    }

    private void Forget(Predicate<Voice> done) => voices.RemoveAll(done);

    // The clip's first sound, or an alias of it when every one made so far is in use.
    private Sound? FreeSoundFor(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var list))
        {
            var made = Load(clip);
            if (made == null) return null;
            list = [made.Value];
            sounds[clip] = list;
        }
        foreach (var s in list)
            if (!voices.Exists(v => SameSound(v.sound, s))) return s;
        var alias = Raylib.LoadSoundAlias(list[0]);
        list.Add(alias);
        return alias;
    }

    private static bool SameSound(Sound a, Sound b) => a.Stream.Buffer == b.Stream.Buffer;

    private unsafe Sound? Load(AudioClip clip)
    {
        var samples = rendering.Remove(clip, out var task) ? task.Result : clip.Samples;
        if (samples.Length == 0) return null;
        var pcm = new short[samples.Length];
        for (var k = 0; k < samples.Length; k++)
            pcm[k] = (short)MathF.Round(Math.Clamp(samples[k], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            // Raylib copies the samples into the device's own format; the array can go afterwards.
            var wave = new Raylib_cs.Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = AudioClip.SampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            var sound = Raylib.LoadSoundFromWave(wave);
            return Raylib.IsSoundValid(sound) ? sound : null;
        }
    }

    public void Dispose()
    {
        foreach (var v in voices) Raylib.StopSound(v.sound);
        voices.Clear();
        foreach (var list in sounds.Values)
        {
            for (var k = list.Count - 1; k >= 1; k--) Raylib.UnloadSoundAlias(list[k]);
            Raylib.UnloadSound(list[0]);
        }
        sounds.Clear();
    }
}
