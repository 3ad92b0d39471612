using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Interface;

public class InkTextTests
{
    // A dark outline round dark text closes the gap over an i or an ö at panel sizes ("Slide" read
    // "Sllde", "¡Nivel superado!" "¡Nlvel"); every panel of the scene counts, shown or hidden.
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void InkText_HasNoOutline_OnAnyPanelOfTheScene(int scene)
    {
        var engine = new Engine(new EngineOptions { RandomSeed = 1 });
        GameScenes.Register(engine);
        engine.Scenes.LoadNow(scene);
        engine.RunFrame(1f / 60f);

        var texts = new List<TextWidget>();
        foreach (var o in engine.Scenes.Active!.Objects) o.GetComponentsInChildren(texts);
        var outlined = texts.Where(t => t.Color == UiFactory.Ink && t.Outline.A > 0).Select(t => t.Object.Name).ToList();

        Assert.Contains(texts, t => t.Color == UiFactory.Ink);
        Assert.Empty(outlined);
    }
}
