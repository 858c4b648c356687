namespace Vornalink.Platform.Audio;

/// <summary>
/// A sound made by our own code: mono samples at <see cref="SampleRate"/>, synthesised the first
/// time a device needs them. The length is known without synthesising, so headless runs stay cheap.
/// </summary>
public sealed class AudioClip(string name, double seconds, Func<float[]> synthesise)
{
    public const int SampleRate = 22050;
    private float[]? samples;

    public string name { get; } = name;
    public double length { get; } = seconds;

    public float[] Samples => samples ??= synthesise();

    /// <summary>A clip of silence, given for names the manifest does not know.</summary>
    public static AudioClip Silent(string name) => new(name, 0.1, () => new float[SampleRate / 10]);
}

/// <summary>What a backend offers for playback. Voices are handles the backend hands out.</summary>
public interface IAudioDevice
{
    int Play(AudioClip clip, bool loop, float volume);
    void Stop(int voice);
}

/// <summary>A device that plays nothing, for servers and CI without sound, and for tests.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int next;
    public int Play(AudioClip clip, bool loop, float volume) => ++next;
    public void Stop(int voice) { }
}

/// <summary>
/// Plays one clip at a time. Whether it is playing is worked out from game time and the clip's
/// length, so the game behaves the same with a real device, a silent one or none.
/// </summary>
public sealed class AudioSource : Component
{
    private int voice;
    private double startedAt = double.NaN;
    private double playLength;

    public AudioClip? clip;
    public bool loop;
    public float volume = 1f;

    public bool isPlaying => !double.IsNaN(startedAt) && (loop || Engine.Time - startedAt < playLength);

    public void Play()
    {
        if (clip == null) return;
        Begin(clip, loop);
    }

    /// <summary>Plays the clip once, whatever the loop setting.</summary>
    public void PlayOneShot(AudioClip? oneShot = null)
    {
        var c = oneShot ?? clip;
        if (c == null) return;
        Begin(c, false);
    }

    public void Stop()
    {
        if (voice != 0) Engine.Audio.Stop(voice);
        voice = 0;
        startedAt = double.NaN;
    }

    private void Begin(AudioClip c, bool looping)
    {
        Stop();
        voice = Engine.Audio.Play(c, looping, volume);
        startedAt = Engine.Time;
        playLength = c.length;
        Engine.RecordPlayed(c.name);
    }

    protected internal override void OnDestroy() => Stop();
}
