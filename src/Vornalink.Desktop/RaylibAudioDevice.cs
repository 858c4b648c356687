using Raylib_cs;
using Vornalink.Platform;

namespace Vornalink.Desktop;

/// <summary>
/// Plays the game's synthesised clips through Raylib. Each clip becomes a sound once; a second
/// voice of a clip that is still sounding (two message tones close together) plays on an alias
/// of it. Looping voices (a ringtone) are started again whenever they end: <see cref="Update"/>
/// runs once a frame for that.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private sealed class Voice(int id, Sound sound, bool loop)
    {
        public int id = id;
        public Sound sound = sound;
        public bool loop = loop;
    }

    private readonly Dictionary<AudioClip, List<Sound>> sounds = new(ReferenceEqualityComparer.Instance);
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
        Forget(v => !v.loop && !Raylib.IsSoundPlaying(v.sound));
        var sound = FreeSoundFor(clip);
        if (sound is not { } s) return id;
        Raylib.SetSoundVolume(s, Math.Clamp(volume, 0, 1));
        Raylib.PlaySound(s);
        voices.Add(new Voice(id, s, loop));
        return id;
    }

    public void Stop(int voice)
    {
        var v = voices.Find(x => x.id == voice);
        if (v == null) return;
        Raylib.StopSound(v.sound);
        voices.Remove(v);
    }

    /// <summary>Starts looping voices again when they reach their end. Once a frame.</summary>
    public void Update()
    {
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

    private static unsafe Sound? Load(AudioClip clip)
    {
        var samples = clip.Samples;
        if (samples.Length == 0) return null;
        var pcm = new short[samples.Length];
        for (var k = 0; k < samples.Length; k++)
            pcm[k] = (short)MathF.Round(Math.Clamp(samples[k], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            // Raylib copies the samples into the device's own format; the array can go afterwards.
            var wave = new Wave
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
