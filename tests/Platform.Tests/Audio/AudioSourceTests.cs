/*
 * Checks audio sources and the mixer through an engine stepped in frames of 0.125 s. Load takes an
 * optional back end: with RecordingBackend the tests read the calls and the gain that reach it and
 * decide when a voice ends, while without one the source plays silently and has to time its own
 * end. Load runs one frame before returning, so the source has started when a test calls Play.
 */
using Barnrunner.Platform;

namespace Barnrunner.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// A power of two, so frame times add up without rounding: four frames are exactly the 0.5 s of
    /// the default clip.
    /// </summary>
    private const float Frame = 0.125f;

    /// <summary>An audible back end whose voices end when the test says so.</summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<string> Calls { get; } = new();
        /// <summary>
        /// Starts at -1, which no clamped volume product can give, so a gain that was not passed on
        /// cannot look like a real one.
        /// </summary>
        public float LastGain { get; private set; } = -1;
        /// <summary>
        /// The test sets this to false to end the voice; the back end does not end it by itself.
        /// </summary>
        public bool VoiceSounding { get; set; } = true;
        public bool IsAudible => true;
        public void Play(AudioSource source) => Calls.Add("play " + source.Clip);
        public void Stop(AudioSource source) => Calls.Add("stop");
        public void Update(AudioSource source, float gain) => LastGain = gain;
        public bool IsPlaying(AudioSource source) => VoiceSounding;
    }

    // Half a second of silence at a tiny sample rate.
    private static AudioClip Clip(string name = "beep", float seconds = 0.5f) =>
        new(name, 100, () => new float[(int)(seconds * 100)]);

    private static (Engine engine, AudioSource source) Load(IAudioBackend? backend = null, Action<AudioSource>? setup = null)
    {
        var engine = new Engine(new EngineOptions { AudioBackend = backend });
        AudioSource source = null!;
        engine.Scenes.Add(new SceneDefinition("t", s => source = s.CreateObject("speaker").AddComponent<AudioSource>(a => setup?.Invoke(a))));
        engine.Scenes.LoadNow(0);
        engine.RunFrame(Frame);
        return (engine, source);
    }

    private static void Frames(Engine engine, int n)
    {
        for (int i = 0; i < n; i++) engine.RunFrame(Frame);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_AreClampedToZeroOne(float set, float expected)
    {
        var (engine, source) = Load();

        // NaN needs a rule of its own, since Math.Clamp would return it unchanged. Here it must
        // become 0.
        source.Volume = set;
        engine.Audio.MasterVolume = set;

        Assert.Equal(expected, source.Volume);
        Assert.Equal(expected, engine.Audio.MasterVolume);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-80f, 0f)]
    [InlineData(-100f, 0f)]
    public void MixerGain_IsTenToTheDecibelsOverTwenty_WithMinusEightySilent(float decibels, float gain)
    {
        var mixer = new AudioMixer();

        mixer.SetFloat("MusicVol", decibels);

        // The gain is 10^(dB/20), so -20 gives 0.1. At -80 the formula would give 0.0001, which
        // four decimals still tell apart from the expected 0. The stored decibels are not clamped:
        // -100 reads back as -100.
        Assert.Equal(gain, mixer.Gain("MusicVol"), 4);
        Assert.True(mixer.TryGetFloat("MusicVol", out float stored));
        Assert.Equal(decibels, stored);
        Assert.Equal(1f, mixer.Gain("Unset"));
    }

    [Fact]
    public void Gain_CombinesVolumeMasterAndMixerGroup_AndFollowsTheMixerWhilePlaying()
    {
        var backend = new RecordingBackend();
        var (engine, source) = Load(backend, a => { a.Clip = Clip(); a.Loop = true; a.Volume = 0.5f; a.MixerGroup = "MusicVol"; });
        engine.Audio.MasterVolume = 0.5f;
        source.Play();
        // 0.5 source volume times 0.5 master, with the group not yet set and so counting as 1. The
        // value is there straight after Play, before another frame.
        Assert.Equal(0.25f, backend.LastGain, 4);

        engine.Audio.Mixer.SetFloat("MusicVol", -20);
        engine.RunFrame(Frame);

        // The group now contributes 0.1, so 0.25 becomes 0.025 without a new Play.
        Assert.Equal(0.025f, backend.LastGain, 4);
    }

    [Fact]
    public void Play_RestartsTheClip_AndPlayOnceTurnsLoopingOff()
    {
        var backend = new RecordingBackend();
        var (_, source) = Load(backend, a => { a.Clip = Clip("loop"); a.Loop = true; });
        source.Play();
        source.Play();
        source.PlayOnce(Clip("jump"));

        // Each new play first stops the voice that is sounding, so one source does not overlap
        // itself.
        Assert.Equal(["play loop", "stop", "play loop", "stop", "play jump"], backend.Calls);
        Assert.False(source.Loop);
        Assert.Equal(3, source.PlayCount);
        Assert.Equal("jump", source.LastPlayed?.Name);
    }

    [Fact]
    public void OneShot_EndsWithItsVoice_OnAnAudibleBackend()
    {
        var backend = new RecordingBackend();
        var (engine, source) = Load(backend, a => a.Clip = Clip());
        source.Play();
        engine.RunFrame(Frame);
        Assert.True(source.IsPlaying);

        // Only two or fewer frames, at most 0.25 s, have passed of a 0.5 s clip, so the coming end
        // is due to the voice and not to the clip's length.
        backend.VoiceSounding = false;
        engine.RunFrame(Frame);

        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Silent_OneShotEndsAfterItsLengthInRealTime_EvenWhilePaused_AndLoopsPlayOn()
    {
        var (engine, oneShot) = Load(setup: a => a.Clip = Clip(seconds: 0.5f));
        var loop = engine.Scenes.Active!.CreateObject("music").AddComponent<AudioSource>(a => { a.Clip = Clip(); a.Loop = true; });
        // The music source joined a running scene; this frame lets it start before Play is called.
        engine.RunFrame(Frame);
        engine.Time.TimeScale = 0;
        oneShot.Play();
        loop.Play();

        // Three frames make 0.375 s, short of the clip's 0.5 s, and two more make 0.625 s. The
        // time scale is zero throughout, so game time could not end the clip.
        Frames(engine, 3);
        Assert.True(oneShot.IsPlaying);
        Frames(engine, 2);
        Assert.False(oneShot.IsPlaying);

        // 5 s more, ten lengths of the looping clip.
        Frames(engine, 40);
        Assert.True(loop.IsPlaying);
        loop.Stop();
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void Disabling_StopsTheSource_AndBlocksPlay()
    {
        var backend = new RecordingBackend();
        var (_, source) = Load(backend, a => { a.Clip = Clip(); a.Loop = true; });
        source.Play();

        source.Enabled = false;
        source.Play();

        Assert.False(source.IsPlaying);
        Assert.Equal(["play beep", "stop"], backend.Calls);
        // The refused Play is not counted, and it does not reach the back end either.
        Assert.Equal(1, source.PlayCount);
    }

    [Fact]
    public void ChangingTheClip_StopsWhatIsPlaying()
    {
        var backend = new RecordingBackend();
        var (_, source) = Load(backend, a => { a.Clip = Clip(); a.Loop = true; });
        source.Play();

        source.Clip = Clip("other");

        Assert.False(source.IsPlaying);
        Assert.Equal("stop", backend.Calls[^1]);
    }
}
