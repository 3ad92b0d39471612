/*
 * Checks that warming up the sounds depends on the audio back end: no samples are made when it
 * cannot be heard, and every clip's samples when it can.
 */
using Barnrunner.Content;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests;

public class GameAssetsWarmUpTests
{
    /// <summary>
    /// Reports itself audible but plays nothing, so the second test needs no sound device.
    /// </summary>
    private sealed class HeardBackend : IAudioBackend
    {
        public bool IsAudible => true;
        public void Play(AudioSource source) { }
        public void Stop(AudioSource source) { }
        public void Update(AudioSource source, float gain) { }
        public bool IsPlaying(AudioSource source) => false;
    }

    [Fact]
    public void WarmUp_MakesNoSound_WhereNothingIsHeard()
    {
        var assets = new GameAssets();
        assets.WarmUp(new SilentAudioBackend());
        // a one-shot's length, all the silent back end needs, is known without its samples
        Assert.Equal(0.22f, assets.Clip(SoundCatalog.Jump).Length, 3);
        Assert.All(SoundCatalog.All, name => Assert.False(assets.Clip(name).IsGenerated));
    }

    [Fact]
    public void WarmUp_MakesEverySound_OnAWorkerThread_WhereSoundIsHeard()
    {
        var assets = new GameAssets();
        assets.WarmUp(new HeardBackend());
        // The samples are made on another thread, so the test looks every 10 ms for up to 60 s.
        // After a timeout the next assertion fails and names the clip.
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!SoundCatalog.All.All(name => assets.Clip(name).IsGenerated) && DateTime.UtcNow < deadline) Thread.Sleep(10);
        Assert.All(SoundCatalog.All, name => Assert.True(assets.Clip(name).IsGenerated, name));
        // Comparing with a fresh synthesis works because the same name gives the same samples on
        // every call.
        Assert.Equal(SoundCatalog.Synthesize(SoundCatalog.Jump), assets.Clip(SoundCatalog.Jump).Samples);
    }
}
