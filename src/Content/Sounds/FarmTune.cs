namespace Barnrunner.Content;

/// <summary>
/// The menu and level music: an eight-bar hoedown at 140 beats a minute with a whistled melody,
/// an oom-pah bass with chord stabs, and light drums. It renders into a wrapping buffer, so it
/// loops without a seam.
/// </summary>
internal static class FarmTune
{
    private const int Bpm = 140;
    private const int SamplesPerEighth = SoundCatalog.SampleRate * 30 / Bpm;
    private const int EighthsPerBar = 8;
    private const double Eighth = (double)SamplesPerEighth / SoundCatalog.SampleRate;
    private const int Rest = 0;

    // One bar per row: (MIDI note or Rest, length in eighths), eight eighths a bar.
    private static readonly (int Midi, int Eighths)[][] Melody =
    [
        [(72, 1), (76, 1), (79, 2), (76, 1), (79, 1), (84, 2)],
        [(81, 2), (77, 1), (81, 1), (84, 2), (81, 2)],
        [(79, 1), (77, 1), (76, 1), (74, 1), (71, 2), (74, 2)],
        [(76, 1), (74, 1), (72, 2), (67, 2), (Rest, 2)],
        [(72, 1), (76, 1), (79, 2), (76, 1), (79, 1), (84, 2)],
        [(81, 1), (84, 1), (81, 1), (77, 1), (81, 2), (77, 2)],
        [(79, 1), (83, 1), (86, 2), (83, 1), (79, 1), (77, 1), (74, 1)],
        [(76, 2), (74, 1), (71, 1), (72, 2), (Rest, 2)],
    ];

    // Per bar: the bass root, then the chord stabbed on the off-beats (C, F, G, C, C, F, G7, C).
    private static readonly (int Root, int[] Chord)[] Harmony =
    [
        (36, [52, 55, 60]), (41, [53, 57, 60]), (43, [50, 55, 59]), (36, [52, 55, 60]),
        (36, [52, 55, 60]), (41, [53, 57, 60]), (43, [53, 55, 59]), (36, [52, 55, 60]),
    ];

    /// <summary>The loop's length in samples: whole bars.</summary>
    public static int SampleCount => Melody.Length * EighthsPerBar * SamplesPerEighth;

    public static ClipBuffer Render()
    {
        var clip = new ClipBuffer(SampleCount, loops: true);
        var noise = new NoiseSource(0xFA2A);
        for (int bar = 0; bar < Melody.Length; bar++)
        {
            int barStart = bar * EighthsPerBar;
            AddMelodyBar(clip, barStart, Melody[bar]);
            AddAccompanimentBar(clip, barStart, Harmony[bar]);
            AddDrumBar(clip, barStart, noise);
        }
        return clip;
    }

    private static double At(int eighth) => eighth * Eighth;

    private static void AddMelodyBar(ClipBuffer clip, int eighth, (int Midi, int Eighths)[] notes)
    {
        foreach (var (midi, eighths) in notes)
        {
            if (midi != Rest)
            {
                double hz = Tone.MidiHz(midi);
                var envelope = new Envelope(0.01, 0.35, eighths * Eighth * 0.9);
                clip.AddTone(At(eighth), new Tone(Waveform.Triangle, hz, hz, 0.45, envelope, 5.5, 0.004));
                clip.AddTone(At(eighth), new Tone(Waveform.Square, hz, hz, 0.08, envelope, 5.5, 0.004));
            }
            eighth += eighths;
        }
    }

    private static void AddAccompanimentBar(ClipBuffer clip, int eighth, (int Root, int[] Chord) harmony)
    {
        var bass = new Envelope(0.005, 0.25, Eighth * 1.8);
        var stab = new Envelope(0.003, 0.06, 0.15);
        for (int beat = 0; beat < 4; beat++)
        {
            double at = At(eighth + beat * 2);
            if (beat % 2 == 0)
            {
                // Root on the first beat, fifth on the third: the "oom".
                double hz = Tone.MidiHz(harmony.Root + (beat == 0 ? 0 : 7));
                clip.AddTone(at, Tone.Note(Waveform.Triangle, hz, 0.7, bass));
                clip.AddTone(at, Tone.Note(Waveform.Sine, hz * 2.0, 0.2, bass));
                continue;
            }
            foreach (int midi in harmony.Chord)
            {
                double hz = Tone.MidiHz(midi);
                clip.AddTone(at, Tone.Note(Waveform.Triangle, hz, 0.12, stab));
                clip.AddTone(at, Tone.Note(Waveform.Square, hz, 0.035, stab));
            }
        }
    }

    private static void AddDrumBar(ClipBuffer clip, int eighth, NoiseSource noise)
    {
        var kick = new Tone(Waveform.Sine, 160.0, 50.0, 0.9, new Envelope(0.001, 0.06, 0.18));
        var snare = new NoiseBurst(0.35, new Envelope(0.001, 0.05, 0.15), 900.0, 6000.0, 3000.0);
        for (int i = 0; i < EighthsPerBar; i++)
        {
            double at = At(eighth + i);
            if (i % 4 == 0)
                clip.AddTone(at, kick);
            else if (i % 4 == 2)
                clip.AddNoise(at, snare, noise);
            // A shaker on every eighth, louder off the beat for the bounce.
            var shaker = new NoiseBurst(i % 2 == 1 ? 0.18 : 0.1, new Envelope(0.003, 0.015, 0.05), 6000.0, 14000.0, 14000.0);
            clip.AddNoise(at, shaker, noise);
        }
    }
}
