namespace Vornalink.Platform.Audio;

/// <summary>Attack, decay and release in seconds; sustain as a level from 0 to 1.</summary>
public readonly record struct Envelope(double attack, double decay, float sustain, double release)
{
    public static readonly Envelope Pluck = new(0.005, 0.25, 0.0f, 0.05);
    public static readonly Envelope Pad = new(0.6, 0.8, 0.7f, 1.2);
    public static readonly Envelope Soft = new(0.03, 0.2, 0.6f, 0.3);

    /// <summary>Level at time <paramref name="t"/> of a note held for <paramref name="held"/> seconds.</summary>
    public float At(double t, double held)
    {
        if (t >= held) return release <= 0 ? 0f : (float)(Hold(held) * Math.Max(0, 1 - (t - held) / release));
        return (float)Hold(t);
    }

    private double Hold(double t)
    {
        if (t < attack) return t / attack;
        t -= attack;
        if (t < decay) return 1 - (1 - sustain) * (t / decay);
        return sustain;
    }
}
