using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// The sprites and sound clips of one game, made once per engine: sprites are names and sizes,
/// clips synthesise their samples the first time they are played.
/// </summary>
public sealed class GameAssets
{
    private readonly Dictionary<string, Sprite> sprites = new();
    private readonly Dictionary<string, AudioClip> clips = new();

    public GameAssets()
    {
        foreach (var entry in SpriteCatalog.All)
            sprites[entry.Name] = new Sprite(entry.Name, entry.Width, entry.Height);
        foreach (var name in SoundCatalog.All)
            clips[name] = new AudioClip(name, SoundCatalog.SampleRate, () => SoundCatalog.Synthesize(name), SoundCatalog.SampleCount(name));
    }

    /// <summary>The sprite of a catalogue name; an unknown name still gives a sprite, which the desktop shows as missing.</summary>
    public Sprite Sprite(string name) =>
        sprites.TryGetValue(name, out var s) ? s : sprites[name] = new Sprite(name, 64, 64);

    /// <summary>
    /// Synthesises every clip on a worker thread (once per game), so that no sound is made in the
    /// middle of a run nor holds up the level's first frame: a level calls this while it loads.
    /// Where nothing is heard (headless) nothing is made.
    /// </summary>
    public void WarmUp(IAudioBackend backend)
    {
        if (warming || !backend.IsAudible) return;
        warming = true;
        var all = clips.Values.ToArray();
        ThreadPool.UnsafeQueueUserWorkItem(static all =>
        {
            foreach (var clip in all)
            {
                // A clip that cannot be made fails again, and is reported, where it is played.
                try { _ = clip.Samples; }
                catch (Exception) { }
            }
        }, all, preferLocal: false);
    }

    private bool warming;

    /// <summary>Gives an object the game's music: the farm tune, looping from the start, under the mixer's "MusicVol".</summary>
    public AudioSource AddMusic(SceneObject on) => on.AddComponent<AudioSource>(a =>
    {
        a.Clip = Clip(SoundCatalog.MusicLoop);
        a.Loop = true;
        a.Volume = 0.45f;
        a.MixerGroup = MixerParameters.MusicVol;
        a.PlayOnStart = true;
    });

    /// <summary>The clip of a catalogue name.</summary>
    public AudioClip Clip(string name) =>
        clips.TryGetValue(name, out var c) ? c : clips[name] = new AudioClip(name, SoundCatalog.SampleRate, static () => new float[1]);
}
