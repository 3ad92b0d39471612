using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>Fills a bar from left to right as the runner gets from its start to the finish line.</summary>
public sealed class CourseProgress : Component
{
    public SceneObject? SceneSet;
    public UiRect? Fill;
    /// <summary>World x of the finish line; the runner runs towards smaller x.</summary>
    public float FinishX;

    private CoinScript? run;
    private SceneObject? own;
    private float startX;
    private float fullWidth;
    private float shownWidth = -1f;

    protected override void OnStart()
    {
        run = SceneSet?.GetComponent<CoinScript>();
        // A course with a runner of its own (the bonus course) plays none that the character number picks.
        own = SceneSet?.GetComponent<CourseRunnerDeath>()?.runner?.Object;
        startX = (run?.Karakter() ?? own)?.Position.X ?? 0f;
        fullWidth = Fill?.Size.X ?? 0f;
    }

    protected override void OnUpdate()
    {
        var runner = run?.Karakter() ?? own;
        if (Fill == null || runner == null || !runner.ActiveInHierarchy) return;
        float span = startX - FinishX;
        float share = span > 0 ? Math.Clamp((startX - runner.Position.X) / span, 0f, 1f) : 0f;
        float width = MathF.Round(fullWidth * share);
        // Whole canvas units only, so the layout is not redone every frame for a change no one sees.
        if (width == shownWidth) return;
        shownWidth = width;
        Fill.Size = Fill.Size with { X = width };
    }
}
