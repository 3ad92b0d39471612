/*
 * Synthesises the short effects by layering tones and filtered noise in a ClipBuffer. The Synth
 * methods each size a buffer from SampleCount for their clip, add layers at offsets in seconds and
 * return the raw mix, while the Add helpers build bells, brass, sparkles and rustles from the same
 * two calls. In a clip that does not loop, whatever rings past the end is dropped, so the clip's
 * length also limits its layers. Clips with random parts pass one seeded NoiseSource through their
 * steps, so the order of those steps is part of the sound.
 */
namespace Barnrunner.Content;

// The short effect clips; gains are relative, since every clip is normalised afterwards.
public static partial class SoundCatalog
{
    // A high pentatonic set, so random sparkles never clash with each other.
    private static readonly double[] SparkleHz = [2093.0, 2349.3, 2637.0, 3136.0, 3520.0];

    private static ClipBuffer SynthJump()
    {
        var clip = new ClipBuffer(SampleCount(Jump), false);
        var envelope = new Envelope(0.004, 0.09, 0.2);
        clip.AddTone(0.0, new Tone(Waveform.Square, 280.0, 820.0, 0.3, envelope));
        // Both sweeps rise by the same ratio over the same envelope (820/280 = 1640/560), so this
        // layer stays exactly an octave above the square.
        clip.AddTone(0.0, new Tone(Waveform.Sine, 560.0, 1640.0, 0.25, envelope));
        return clip;
    }

    private static ClipBuffer SynthDoubleJump()
    {
        var clip = new ClipBuffer(SampleCount(DoubleJump), false);
        var noise = new NoiseSource(0xD0B1E);
        clip.AddTone(0.0, new Tone(Waveform.Triangle, 520.0, 1600.0, 0.5, new Envelope(0.005, 0.12, 0.3), 30.0, 0.03));
        // The slow 0.08 s attack and the cutoff opening from 3000 to 9000 Hz make this swell like
        // a whoosh instead of striking.
        clip.AddNoise(0.0, new NoiseBurst(0.6, new Envelope(0.08, 0.1, 0.38), 1500.0, 3000.0, 9000.0), noise);
        // Draws from the generator where the noise burst left it, so changing that burst's length
        // also moves and retunes the sparkles.
        AddSparkles(clip, noise, 0.05, 0.22, 5, 0.22);
        return clip;
    }

    private static ClipBuffer SynthCrash()
    {
        var clip = new ClipBuffer(SampleCount(Crash), false);
        var noise = new NoiseSource(0xC8A54);
        clip.AddTone(0.0, new Tone(Waveform.Sine, 140.0, 45.0, 1.0, new Envelope(0.002, 0.12, 0.45)));
        clip.AddTone(0.0, new Tone(Waveform.Triangle, 90.0, 40.0, 0.3, new Envelope(0.002, 0.06, 0.2)));
        // The cutoff falls from 6000 to 800 Hz, so the debris dulls as it fades; the next burst
        // adds only a brief bright crack on top.
        clip.AddNoise(0.0, new NoiseBurst(0.9, new Envelope(0.001, 0.06, 0.32), 100.0, 6000.0, 800.0), noise);
        clip.AddNoise(0.0, new NoiseBurst(0.4, new Envelope(0.0005, 0.02, 0.08), 2000.0, 10000.0, 10000.0), noise);
        return clip;
    }

    private static ClipBuffer SynthBale()
    {
        var clip = new ClipBuffer(SampleCount(Bale), false);
        var noise = new NoiseSource(0xBA1E);
        clip.AddTone(0.0, new Tone(Waveform.Sine, 110.0, 55.0, 0.7, new Envelope(0.006, 0.06, 0.25)));
        clip.AddNoise(0.0, new NoiseBurst(0.3, new Envelope(0.01, 0.1, 0.38), 400.0, 3000.0, 1500.0), noise);
        // The last grain can start at 0.31 s and lasts 0.05 s, so the rustle ends by 0.36 s,
        // inside the 0.38 s noise bed.
        AddRustle(clip, noise, 0.01, 0.3, 14, 0.45);
        return clip;
    }

    private static ClipBuffer SynthHay()
    {
        var clip = new ClipBuffer(SampleCount(Hay), false);
        var noise = new NoiseSource(0x4A7);
        clip.AddNoise(0.0, new NoiseBurst(0.35, new Envelope(0.05, 0.2, 0.48), 2000.0, 8000.0, 5000.0), noise);
        AddRustle(clip, noise, 0.0, 0.42, 24, 0.5);
        return clip;
    }

    private static ClipBuffer SynthDizzyLoop()
    {
        // The looping buffer adds samples past its end back at the start, which the last whistle
        // relies on.
        var clip = new ClipBuffer(SampleCount(DizzyLoop), true);
        var tweet = new Tone(Waveform.Sine, 3200.0, 2200.0, 0.5, new Envelope(0.004, 0.05, 0.11), 35.0, 0.04);
        var tweedle = new Tone(Waveform.Sine, 2400.0, 3600.0, 0.4, new Envelope(0.004, 0.04, 0.09));
        var whistle = new Tone(Waveform.Triangle, 1200.0, 900.0, 0.2, new Envelope(0.05, 0.25, 0.35), 8.0, 0.06);
        clip.AddTone(0.05, tweet);
        clip.AddTone(0.17, tweet);
        clip.AddTone(0.30, whistle);
        clip.AddTone(0.65, tweet);
        clip.AddTone(0.77, tweedle);
        // Starts near the end on purpose: its tail wraps into the loop's start.
        clip.AddTone(0.95, whistle);
        return clip;
    }

    private static ClipBuffer SynthGoldPickup()
    {
        var clip = new ClipBuffer(SampleCount(GoldPickup), false);
        AddBell(clip, 0.0, 987.8, 0.6, 0.05, 0.12);
        // Starts while the first bell, 0.12 s long, is still ringing, so the two notes overlap by
        // 0.05 s and the higher one rings on alone.
        AddBell(clip, 0.07, 1318.5, 0.7, 0.12, 0.38);
        return clip;
    }

    private static ClipBuffer SynthDeath()
    {
        var clip = new ClipBuffer(SampleCount(Death), false);
        // Shared by two tones an octave apart that fall by the same factor of five with the same
        // vibrato, so they bend as one voice. The 0.6 s decay keeps them loud for most of the
        // fall.
        var envelope = new Envelope(0.01, 0.6, 0.88);
        clip.AddTone(0.0, new Tone(Waveform.Square, 700.0, 140.0, 0.3, envelope, 9.0, 0.04));
        clip.AddTone(0.0, new Tone(Waveform.Triangle, 350.0, 70.0, 0.4, envelope, 9.0, 0.04));
        return clip;
    }

    private static ClipBuffer SynthConfetti()
    {
        var clip = new ClipBuffer(SampleCount(Confetti), false);
        var noise = new NoiseSource(0xC0F);
        clip.AddNoise(0.0, new NoiseBurst(1.0, new Envelope(0.0005, 0.012, 0.05), 600.0, 12000.0, 3000.0), noise);
        clip.AddTone(0.0, new Tone(Waveform.Sine, 300.0, 90.0, 0.6, new Envelope(0.001, 0.03, 0.08)));
        // The pop is over by 0.05 s, so the sparkles start just after it, at 0.06 s at the
        // earliest.
        AddSparkles(clip, noise, 0.06, 0.62, 12, 0.25);
        return clip;
    }

    private static ClipBuffer SynthFish()
    {
        var clip = new ClipBuffer(SampleCount(Fish), false);
        var noise = new NoiseSource(0xF15);
        clip.AddNoise(0.0, new NoiseBurst(1.0, new Envelope(0.004, 0.12, 0.5), 200.0, 7000.0, 900.0), noise);
        clip.AddNoise(0.05, new NoiseBurst(0.4, new Envelope(0.03, 0.1, 0.4), 1000.0, 4000.0, 2000.0), noise);
        for (int i = 0; i < 6; i++)
        {
            // The random shift of up to 0.03 s is smaller than the 0.07 s spacing, so the drops
            // stay in order but sound uneven. The last starts by 0.48 s and ends by 0.53 s.
            double at = 0.1 + i * 0.07 + noise.Range(0.0, 0.03);
            double hz = noise.Range(300.0, 700.0);
            // Rising to 2.2 times its starting pitch within 0.05 s makes each blip sound like a
            // bubble.
            clip.AddTone(at, new Tone(Waveform.Sine, hz, hz * 2.2, 0.3, new Envelope(0.002, 0.02, 0.05)));
        }
        return clip;
    }

    // Steel jaws meeting: a hard click, a ringing clank and a short rattle.
    private static ClipBuffer SynthTrapSnap()
    {
        var clip = new ClipBuffer(SampleCount(TrapSnap), false);
        var noise = new NoiseSource(0x5A4B);
        clip.AddNoise(0.0, new NoiseBurst(1.0, new Envelope(0.0003, 0.01, 0.04), 2500.0, 12000.0, 9000.0), noise);
        AddBell(clip, 0.004, 1480.0, 0.5, 0.06, 0.3);
        AddBell(clip, 0.004, 2210.0, 0.3, 0.04, 0.2);
        clip.AddTone(0.0, new Tone(Waveform.Triangle, 220.0, 90.0, 0.5, new Envelope(0.001, 0.05, 0.15)));
        // Four hits 0.045 s apart with gains 0.35, 0.28, 0.21 and 0.14; each lasts 0.03 s, so a
        // short gap separates them. A sixth hit would have zero gain, and a seventh a negative
        // one.
        for (int i = 0; i < 4; i++)
            clip.AddNoise(0.06 + i * 0.045, new NoiseBurst(0.35 - i * 0.07, new Envelope(0.001, 0.01, 0.03), 1500.0, 8000.0, 5000.0), noise);
        return clip;
    }

    // A loaded cable setting off: a low creak that bends in pitch, over a metal groan.
    private static ClipBuffer SynthCraneCreak()
    {
        var clip = new ClipBuffer(SampleCount(CraneCreak), false);
        var noise = new NoiseSource(0xC4A7);
        // The 13 Hz vibrato at 5 percent depth gives the creak its judder; the sine below starts
        // an octave lower and stays steady.
        clip.AddTone(0.0, new Tone(Waveform.Square, 190.0, 140.0, 0.25, new Envelope(0.05, 0.3, 0.8), 13.0, 0.05));
        clip.AddTone(0.0, new Tone(Waveform.Sine, 95.0, 80.0, 0.6, new Envelope(0.08, 0.4, 0.85)));
        clip.AddNoise(0.0, new NoiseBurst(0.25, new Envelope(0.05, 0.3, 0.7), 300.0, 2500.0, 900.0), noise);
        return clip;
    }

    private static ClipBuffer SynthFinish()
    {
        var clip = new ClipBuffer(SampleCount(Finish), false);
        var step = new Envelope(0.005, 0.25, 0.35);
        int[] arpeggio = [72, 76, 79, 84];
        // Notes start 0.1 s apart but last 0.35 s, so they overlap, and the last one, from 0.3 to
        // 0.65 s, rings into the chord at 0.42 s.
        for (int i = 0; i < arpeggio.Length; i++)
            AddBrass(clip, i * 0.1, arpeggio[i], 0.5, step);
        var chord = new Envelope(0.01, 0.5, 0.96);
        foreach (int midi in (int[])[79, 84, 88])
            AddBrass(clip, 0.42, midi, 0.4, chord);
        return clip;
    }

    private static ClipBuffer SynthButtonClick()
    {
        var clip = new ClipBuffer(SampleCount(ButtonClick), false);
        clip.AddTone(0.0, new Tone(Waveform.Sine, 1800.0, 1200.0, 0.6, new Envelope(0.0005, 0.008, 0.04)));
        clip.AddNoise(0.0, new NoiseBurst(0.4, new Envelope(0.0003, 0.003, 0.015), 3000.0, 12000.0, 12000.0), new NoiseSource(0x71C));
        return clip;
    }

    // A struck bell: the fundamental with two quicker-fading partials.
    private static void AddBell(ClipBuffer clip, double at, double hz, double gain, double decay, double length)
    {
        // The three partials share one length but not one decay: with decay 0.05 they use 0.05,
        // 0.03 and 0.02 s, so the strike is bright and the tail is almost a pure sine.
        clip.AddTone(at, Tone.Note(Waveform.Sine, hz, gain, new Envelope(0.002, decay, length)));
        clip.AddTone(at, Tone.Note(Waveform.Sine, hz * 2.0, gain * 0.35, new Envelope(0.002, decay * 0.6, length)));
        clip.AddTone(at, Tone.Note(Waveform.Sine, hz * 3.0, gain * 0.12, new Envelope(0.002, decay * 0.4, length)));
    }

    // A bright square over a round triangle: a toy trumpet.
    private static void AddBrass(ClipBuffer clip, double at, int midi, double gain, Envelope envelope)
    {
        double hz = Tone.MidiHz(midi);
        // Both layers need the same pitch and vibrato values, or they would drift apart and beat
        // against each other.
        clip.AddTone(at, new Tone(Waveform.Square, hz, hz, gain * 0.35, envelope, 5.0, 0.006));
        clip.AddTone(at, new Tone(Waveform.Triangle, hz, hz, gain * 0.7, envelope, 5.0, 0.006));
    }

    private static void AddSparkles(ClipBuffer clip, NoiseSource noise, double start, double span, int count, double gain)
    {
        for (int i = 0; i < count; i++)
        {
            // One sparkle per slot of span / count, shifted at random within it, so they spread
            // evenly without sounding regular. With span 0.22 and count 5 the slots are 0.044 s
            // wide.
            double at = start + span * i / count + noise.Range(0.0, span / count);
            // The cast truncates, and Range can return its upper bound; taking 0.001 off keeps the
            // top value at 4.999, so the index stays within 0..4.
            double hz = SparkleHz[(int)noise.Range(0.0, SparkleHz.Length - 0.001)];
            // Later sparkles are quieter: with count 5 the factor falls from 1.0 to 0.68.
            AddBell(clip, at, hz, gain * (1.0 - 0.4 * i / count), 0.05, 0.15);
        }
    }

    // Dry stalks crackling: many short, randomly loud grains of bright noise.
    private static void AddRustle(ClipBuffer clip, NoiseSource noise, double start, double span, int grains, double gain)
    {
        for (int i = 0; i < grains; i++)
        {
            // Grains land anywhere in the span, in no order, and may overlap. AddNoise then draws
            // one value per sample from the same generator, so changing a grain's length shifts
            // the times and gains of the grains after it.
            double at = start + noise.Range(0.0, span);
            var grain = new NoiseBurst(gain * noise.Range(0.5, 1.0), new Envelope(0.002, 0.015, 0.05), 1500.0, 7000.0, 5000.0);
            clip.AddNoise(at, grain, noise);
        }
    }
}
