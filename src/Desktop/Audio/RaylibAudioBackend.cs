using Barnrunner.Platform;
using Raylib_cs;

namespace Barnrunner.Desktop;

/// <summary>
/// Plays audio sources on the sound card through raylib: one sound per clip, made once from the
/// clip's samples, and one voice (an alias sharing the clip's samples) per source. A looping
/// source starts its voice again when it runs out. A clip not made yet is made on a worker thread
/// and sounds a moment later, so that no first frame waits for it. Without a device it is silent.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new();
    private readonly Dictionary<AudioSource, Voice> voices = new();
    private readonly List<AudioSource> gone = new();
    // Sources asked to play a clip whose samples are still being made, and the clips being made.
    private readonly List<AudioSource> waiting = new();
    private readonly HashSet<AudioClip> generating = new();
    private int pruneAt = 64;

    private sealed class Voice
    {
        public AudioClip Clip = null!;
        public Sound Sound;
    }

    /// <summary>Opens the default audio device; a machine without one gets a silent back end.</summary>
    public RaylibAudioBackend()
    {
        if (!SoundDevicesMayExist()) return;
        Raylib.InitAudioDevice();
        IsAudible = Raylib.IsAudioDeviceReady();
    }

    /// <summary>
    /// False on a Linux machine with no sound card and no sound server (a build machine, a
    /// container): opening the device there only fills the terminal with driver errors.
    /// </summary>
    public static bool SoundDevicesMayExist()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") || Environment.GetEnvironmentVariable("PULSE_SERVER") != null) return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return runtime != null
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public bool IsAudible { get; private set; }

    public void Play(AudioSource source)
    {
        if (!IsAudible || source.Clip is not AudioClip clip) return;
        if (!clip.IsGenerated)
        {
            // Made on a worker thread; the source sounds from the first update after.
            Generate(clip);
            if (!waiting.Contains(source)) waiting.Add(source);
            return;
        }
        var voice = VoiceFor(source, clip);
        if (voice == null) return;
        Raylib.StopSound(voice.Sound);
        Raylib.PlaySound(voice.Sound);
    }

    public void Stop(AudioSource source)
    {
        waiting.Remove(source);
        if (voices.TryGetValue(source, out var voice)) Raylib.StopSound(voice.Sound);
    }

    public void Update(AudioSource source, float gain)
    {
        if (waiting.Count > 0 && waiting.Contains(source))
        {
            if (source.Clip is not { IsGenerated: true }) return;
            waiting.Remove(source);
            Play(source);
        }
        if (!voices.TryGetValue(source, out var voice)) return;
        Raylib.SetSoundVolume(voice.Sound, Math.Clamp(gain, 0f, 1f));
        if (source.Loop && !Raylib.IsSoundPlaying(voice.Sound)) Raylib.PlaySound(voice.Sound);
    }

    public bool IsPlaying(AudioSource source) =>
        (waiting.Count > 0 && waiting.Contains(source)) || (voices.TryGetValue(source, out var voice) && Raylib.IsSoundPlaying(voice.Sound));

    /// <summary>Starts making a clip's samples on a worker thread, once.</summary>
    private void Generate(AudioClip clip)
    {
        if (!generating.Add(clip)) return;
        ThreadPool.UnsafeQueueUserWorkItem(static clip =>
        {
            // A clip that cannot be made stays silent rather than stopping the game.
            try { _ = clip.Samples; }
            catch (Exception) { }
        }, clip, preferLocal: false);
    }

    private Voice? VoiceFor(AudioSource source, AudioClip clip)
    {
        if (voices.TryGetValue(source, out var voice))
        {
            if (voice.Clip == clip) return voice;
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
            voices.Remove(source);
        }
        if (!TrySound(clip, out var sound)) return null;
        if (voices.Count >= pruneAt) Prune();
        voice = new Voice { Clip = clip, Sound = Raylib.LoadSoundAlias(sound) };
        voices[source] = voice;
        return voice;
    }

    private unsafe bool TrySound(AudioClip clip, out Sound sound)
    {
        if (sounds.TryGetValue(clip, out sound)) return true;
        var samples = clip.Samples;
        if (samples.Length == 0) return false;
        var data = (short*)Raylib.MemAlloc((uint)(samples.Length * sizeof(short)));
        Pcm16.Convert(samples, new Span<short>(data, samples.Length));
        var wave = new Wave
        {
            SampleCount = (uint)samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = data,
        };
        sound = Raylib.LoadSoundFromWave(wave);
        // The sound keeps its own copy of the samples.
        Raylib.UnloadWave(wave);
        sounds[clip] = sound;
        return true;
    }

    /// <summary>Releases the voices of sources whose objects are gone.</summary>
    private void Prune()
    {
        foreach (var (source, voice) in voices)
        {
            if (!source.Object.IsDestroyed) continue;
            Raylib.StopSound(voice.Sound);
            Raylib.UnloadSoundAlias(voice.Sound);
            gone.Add(source);
        }
        for (int i = 0; i < gone.Count; i++) voices.Remove(gone[i]);
        gone.Clear();
        pruneAt = Math.Max(64, voices.Count * 2);
    }

    public void Dispose()
    {
        if (!IsAudible) return;
        foreach (var voice in voices.Values) Raylib.UnloadSoundAlias(voice.Sound);
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        voices.Clear();
        sounds.Clear();
        Raylib.CloseAudioDevice();
        IsAudible = false;
    }
}
