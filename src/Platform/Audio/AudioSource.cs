namespace Barnrunner.Platform;

/// <summary>A sound source on an object: a clip, loop flag and volume; play and stop.</summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    /// <summary>Volume, clamped to 0..1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Mixer parameter whose gain applies to this source (e.g. "MusicVol"), or null.</summary>
    public string? MixerGroup { get; set; }

    /// <summary>Starts playing when the component starts.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Times <see cref="Play"/> was called with a clip (what tests and the silent back end see).</summary>
    public int PlayCount { get; private set; }

    /// <summary>The clip most recently started.</summary>
    public AudioClip? LastPlayed { get; private set; }

    /// <summary>Whether the source is playing (a one-shot ends after its clip's length of real time).</summary>
    public bool IsPlaying { get; private set; }

    private double startedAt;

    /// <summary>Starts the clip from its beginning; does nothing while disabled or without a clip.</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled || Clip == null) return;
        PlayCount++;
        LastPlayed = Clip;
        IsPlaying = true;
        startedAt = Time.RealNow;
        Engine.Audio.Backend.Play(this);
        Engine.Audio.Backend.Update(this, Gain);
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        Engine.Audio.Backend.Stop(this);
    }

    internal float Gain => volume * Engine.Audio.MasterVolume * Engine.Audio.Mixer.Gain(MixerGroup);

    protected internal override void OnStart()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnLateUpdate()
    {
        if (!IsPlaying || Clip == null) return;
        var backend = Engine.Audio.Backend;
        if (backend.IsAudible)
        {
            backend.Update(this, Gain);
            if (!Loop && !backend.IsPlaying(this)) IsPlaying = false;
        }
        else if (!Loop && Time.RealNow - startedAt >= Clip.Length)
        {
            IsPlaying = false;
        }
    }

    protected internal override void OnDisabled() => Stop();
}
