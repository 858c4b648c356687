using Vornalink.Platform;
using Vornalink.Platform.Audio;

namespace Vornalink.Messaging;

/// <summary>
/// The sounds of the chat and the message list, made by our synthesiser: the pop of a new bubble,
/// the chime of a heart, the soft tap when the options open, the blip of a chosen answer, the ding
/// of a newly arrived thread, the chat's quiet lo-fi loop and the route member's tender tune.
/// </summary>
[Art]
public static class ChatSounds
{
    public static void Install(Resources resources)
    {
        resources.AddClip(Synth.Clip("bubblePop", 0.1, Pop));
        resources.AddClip(Synth.Clip("heartChime", 0.7, () => Bells(0.7, ("E6", 0), ("A6", 0.09), ("C#7", 0.18))));
        resources.AddClip(Synth.Clip("optionsTap", 0.07, Tap));
        resources.AddClip(Synth.Clip("answerBlip", 0.16, () => Bells(0.16, ("B5", 0))));
        resources.AddClip(Synth.Clip("newThread", 0.7, () => Bells(0.7, ("A5", 0), ("D6", 0.13))));
        resources.AddClip(Synth.Clip("chatLoop", new Sequence(LoopTempo).Seconds(Bars * 4), () => Loop(ChatChords, 0.5f)));
        resources.AddClip(Synth.Clip("routeTune", new Sequence(LoopTempo).Seconds(Bars * 4), () => Loop(RouteChords, 0.6f, RouteTune)));
    }

    private const double LoopTempo = 72;
    private const int Bars = 8;

    // One chord a bar, bass note first: a laid-back I-vi-IV-V for the chats...
    private static readonly string[][] ChatChords =
    [
        ["C3", "E4", "G4", "B4"], ["A2", "C4", "E4", "G4"], ["F2", "A3", "C4", "E4"], ["G2", "B3", "D4", "F4"],
        ["C3", "E4", "G4", "B4"], ["A2", "C4", "E4", "G4"], ["D3", "F4", "A4", "C5"], ["G2", "B3", "D4", "G4"],
    ];

    // ...and a softer IV-iii-ii-I with a little tune for the route member's chat.
    private static readonly string[][] RouteChords =
    [
        ["F2", "A3", "C4", "E4"], ["E2", "G3", "B3", "D4"], ["D2", "F3", "A3", "C4"], ["C2", "E3", "G3", "C4"],
        ["F2", "A3", "C4", "E4"], ["E2", "G3", "B3", "D4"], ["D2", "F3", "A3", "C4"], ["G2", "B3", "D4", "F4"],
    ];

    private const string RouteTune =
        "E5:1.5 D5:0.5 C5:1 A4:1  B4:2 G4:2  A4:1 C5:1 F5:1.5 E5:0.5  E5:3 -:1 " +
        "E5:1.5 D5:0.5 C5:1 A4:1  B4:1 D5:1 G5:2  F5:1 E5:0.5 D5:0.5 C5:1 A4:1  B4:3 -:1";

    private static float[] Pop()
    {
        var pop = new Voice(Wave.Sine, new Envelope(0.002, 0.06, 0f, 0.02), gain: 0.7f);
        var clip = Synth.Silence(0.1);
        // Two short tones, the second a little lower: the "blup" of a message arriving.
        Synth.MixInto(clip, Synth.Tone(pop, 880, 0.05), 0);
        Synth.MixInto(clip, Synth.Tone(pop, 660, 0.05), 0.035);
        return Synth.Fade(Synth.Normalize(clip, 0.45f), 0.002, 0.02);
    }

    private static float[] Tap()
    {
        var tick = new Voice(Wave.Triangle, new Envelope(0.001, 0.04, 0f, 0.01), gain: 0.6f);
        var clip = Synth.Silence(0.07);
        Synth.MixInto(clip, Synth.Tone(tick, 1320, 0.06), 0);
        return Synth.Fade(Synth.Normalize(Synth.LowPass(clip, 4000), 0.35f), 0.001, 0.02);
    }

    private static float[] Bells(double seconds, params (string note, double at)[] notes)
    {
        var bell = new Voice(Wave.Sine, new Envelope(0.003, 0.45, 0.1f, 0.3), gain: 0.5f);
        var shimmer = bell with { gain = 0.15f, detuneCents = 1200 };
        var clip = Synth.Silence(seconds);
        foreach (var (note, at) in notes)
        {
            Synth.MixInto(clip, Synth.Tone(bell, note, seconds - at), at);
            Synth.MixInto(clip, Synth.Tone(shimmer, note, seconds - at), at);
        }
        return Synth.Fade(Synth.Normalize(clip, 0.5f), 0.002, 0.08);
    }

    private static float[] Loop(string[][] chords, float peak, string? tune = null)
    {
        var pad = new Voice(Wave.Triangle, new Envelope(0.8, 1.0, 0.7f, 1.2), gain: 0.06f);
        var bass = new Voice(Wave.Sine, new Envelope(0.05, 1.2, 0.5f, 0.5), gain: 0.2f);
        var keys = new Voice(Wave.Sine, new Envelope(0.004, 0.7, 0.1f, 0.4), gain: 0.1f);
        var song = new Sequence(LoopTempo);
        for (var bar = 0; bar < Bars; bar++)
        {
            var chord = chords[bar];
            double at = bar * 4;
            song.Note(at, 3.8, chord[0], bass);
            song.Chord(at, 4, pad, chord[1..]);
            int[] order = [1, 2, 3, 2, 1, 3, 2, 3];
            for (var k = 0; k < order.Length; k++)
                song.Note(at + k * 0.5, 0.45, Synth.Midi(chord[order[k]]) + 12, keys);
        }
        if (tune != null)
            song.Melody(0, new Voice(Wave.Triangle, new Envelope(0.05, 0.4, 0.6f, 0.5), gain: 0.13f, vibratoHz: 5, vibratoCents: 10), tune);
        return Synth.Normalize(Synth.LowPass(song.Render(Bars * 4, loop: true), 2800), peak);
    }
}
