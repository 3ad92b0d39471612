namespace Barnrunner.Platform;

/// <summary>
/// What fills and plays adverts behind <see cref="Advertising"/>: the house advert of the desktop,
/// the scripted service of tests, or the silent stand-in. A service answers through the advert's
/// <c>Answer…</c> calls, at once or later; the answers are delivered by the frame loop.
/// </summary>
public interface IAdvertService
{
    /// <summary>Called once, when the engine that uses the service is made.</summary>
    void Attach(Engine engine);

    /// <summary>An advert asks for a fill.</summary>
    void Load(Advert advert);

    /// <summary>A loaded advert is to be played.</summary>
    void Show(Advert advert);

    /// <summary>True while an advert plays; a further show is refused meanwhile.</summary>
    bool IsShowing { get; }

    /// <summary>Advances pending loads and the advert that plays by real seconds, once a frame before delivery.</summary>
    void Advance(float realSeconds);
}
