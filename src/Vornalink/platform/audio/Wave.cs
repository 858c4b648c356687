namespace Vornalink.Platform.Audio;

/// <summary>The oscillator shapes of <see cref="Synth"/>: mellow to bright, and noise for breaths and brushes.</summary>
public enum Wave { Sine, Triangle, Square, Saw, Noise }
