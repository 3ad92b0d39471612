using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The advertising start-up object: initialises the advert service and its request configuration.
/// The first copy of the application is kept across scene loads; a later copy (its scene loaded
/// again) still initialises, then removes its own object.
/// </summary>
public sealed class AdsCont : Component
{
    // "Static for the whole application", scoped to the engine so that games side by side never share it.
    private sealed class FirstCopy
    {
        public AdsCont? Value;
    }

    /// <summary>The start-up object created first in <paramref name="engine"/>, or null.</summary>
    public static AdsCont? Instance(Engine engine) => engine.Shared<FirstCopy>().Value;

    protected override void OnCreate()
    {
        var first = Engine.Shared<FirstCopy>();
        if (first.Value == null)
        {
            first.Value = this;
            Object.KeepAcrossScenes();
        }
        else
        {
            Destroy(Object);
        }
        AdvertCalls.Initialize(Engine.Ads);
        AdvertCalls.Configure(Engine.Ads);
    }
}
