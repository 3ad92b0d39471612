namespace Barnrunner.Platform;

/// <summary>
/// A sound source on an object: a clip, loop flag and volume; play and stop. A disabled source is
/// silent and ignores <see cref="Play"/>. Without an audible back end a one-shot counts as playing
/// for its clip's length in real seconds (sound does not pause with the time scale), and a loop
/// plays until stopped.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private float volume = 1f;
    private double startedAt;

    /// <summary>The clip to play; changing it while playing stops the old one.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (value == clip) return;
            Stop();
            clip = value;
        }
    }

    public bool Loop { get; set; }

    /// <summary>Volume, clamped to 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Mixer parameter whose gain applies to this source (e.g. "MusicVol"), or null.</summary>
    public string? MixerGroup { get; set; }

    /// <summary>Starts playing when the component starts.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Times <see cref="Play"/> started a clip (what tests and the silent back end see).</summary>
    public int PlayCount { get; private set; }

    /// <summary>The clip most recently started.</summary>
    public AudioClip? LastPlayed { get; private set; }

    /// <summary>Whether the source is playing.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The gain the back end applies: volume × master volume × mixer gain, 0..1.</summary>
    public float Gain => Math.Clamp(volume * Engine.Audio.MasterVolume * Engine.Audio.Mixer.Gain(MixerGroup), 0f, 1f);

    /// <summary>Starts the clip from its beginning; does nothing while disabled or without a clip.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || clip == null) return;
        var backend = Engine.Audio.Backend;
        if (IsPlaying) backend.Stop(this);
        PlayCount++;
        LastPlayed = clip;
        IsPlaying = true;
        startedAt = Time.RealNow;
        backend.Play(this);
        backend.Update(this, Gain);
    }

    /// <summary>Plays <paramref name="once"/> a single time: sets the clip, turns looping off and plays.</summary>
    public void PlayOnce(AudioClip once)
    {
        Clip = once;
        Loop = false;
        Play();
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Engine.Audio.Backend.Stop(this);
    }

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnLateUpdate()
    {
        if (!IsPlaying || clip == null) return;
        var backend = Engine.Audio.Backend;
        if (backend.IsAudible)
        {
            backend.Update(this, Gain);
            if (!Loop && !backend.IsPlaying(this)) IsPlaying = false;
        }
        else if (!Loop && Time.RealNow - startedAt >= clip.Length)
        {
            IsPlaying = false;
        }
    }

    protected internal override void OnDisabled() => Stop();
}
