using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.settings;

/// <summary>A content folder with language files of our choosing, and engines that read it.</summary>
internal sealed class LocalisedGame : IDisposable
{
    public readonly string Content = Path.Combine(Path.GetTempPath(), "barnrunner-lang-" + Guid.NewGuid().ToString("N"));

    public LocalisedGame(params (string Code, string Text)[] files)
    {
        Directory.CreateDirectory(Path.Combine(Content, "Languages"));
        foreach (var (code, text) in files) File.WriteAllText(Path.Combine(Content, "Languages", code + ".txt"), text);
    }

    public Engine NewEngine() => new(new EngineOptions { ContentDirectory = Content });

    /// <summary>An engine with <paramref name="language"/> stored (null: nothing), the label scene loaded and one frame run.</summary>
    public Engine Started(string? language = null, string plainKey = "Title", string richKey = "Title")
    {
        var engine = NewEngine();
        if (language != null) engine.Prefs.Set(PrefKeys.Language, language);
        AddScene(engine, "main", plainKey, richKey);
        engine.Scenes.LoadNow(0);
        engine.RunFrame(1 / 60f);
        return engine;
    }

    /// <summary>Adds a scene holding a table object and a plain and a rich label with the given keys.</summary>
    public static int AddScene(Engine engine, string name, string plainKey = "Title", string richKey = "Title")
    {
        return engine.Scenes.Add(new SceneDefinition(name, s =>
        {
            s.CreateObject("Verbora").AddComponent<Verbora>();
            var plain = s.CreateObject("Plain");
            plain.AddComponent<Label>();
            plain.AddComponent<TextTranslator>(t => t.key = plainKey);
            var rich = s.CreateObject("Rich");
            rich.AddComponent<RichLabel>();
            rich.AddComponent<GlyphTranslator>(t => t.key = richKey);
        }));
    }

    public static string Plain(Engine engine) => engine.Scenes.FindByName("Plain")!.GetComponent<Label>()!.Text;
    public static string Rich(Engine engine) => engine.Scenes.FindByName("Rich")!.GetComponent<RichLabel>()!.Text;

    public void Dispose()
    {
        try { Directory.Delete(Content, true); } catch (IOException) { }
    }
}
