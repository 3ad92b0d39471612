namespace Barnrunner.Platform;

/// <summary>No advert service: no load is ever answered, so nothing is ever loaded or shown.</summary>
public sealed class SilentAdvertService : IAdvertService
{
    public bool IsShowing => false;
    public void Attach(Engine engine) { }
    public void Load(Advert advert) { }
    public void Show(Advert advert) { }
    public void Advance(float realSeconds) { }
}
