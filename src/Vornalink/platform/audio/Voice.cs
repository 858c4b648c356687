namespace Vornalink.Platform.Audio;

/// <summary>How a note sounds: the wave, its envelope and level, and an optional detune and vibrato.</summary>
public readonly record struct Voice(Wave wave, Envelope envelope, float gain = 0.5f,
    double detuneCents = 0, double vibratoHz = 5, double vibratoCents = 0);
