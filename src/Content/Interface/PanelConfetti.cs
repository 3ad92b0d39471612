using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Content;

/// <summary>
/// Confetti over the end panel: on the interface, above the dimming layer and the panel, so that it
/// reads as the reward it is. Each time the panel opens its pieces burst up from the panel's top
/// edge, drift down fluttering and are gone after a few seconds.
/// </summary>
public sealed class PanelConfetti : Component
{
    /// <summary>How long the pieces fly.</summary>
    public const float Seconds = 3.2f;

    /// <summary>Pull on the pieces, in canvas units per second squared.</summary>
    public const float Gravity = 520f;

    /// <summary>Pieces tumbling in the air, pre-made (see <see cref="Add"/>); each keeps its colour.</summary>
    public readonly List<UiRect> Pieces = new();

    /// <summary>Where the burst starts, relative to the top centre of the screen.</summary>
    public Vector2 Origin = new(0, -130);

    private Vector2[] at = [];
    private Vector2[] velocity = [];
    private float[] phase = [];
    private float since = Seconds;
    private bool started;
    // Its own draws: the game's shared random source decides rewards, and confetti must not shift them.
    private readonly Random random = new(1379);

    /// <summary>Adds a pre-made piece; its flight state is made with it as the level is built, not at the finish.</summary>
    public void Add(UiRect piece)
    {
        Pieces.Add(piece);
        MakeRoom();
    }

    protected override void OnStart()
    {
        started = true;
        MakeRoom();
        Burst();
    }

    private void MakeRoom()
    {
        if (at.Length == Pieces.Count) return;
        Array.Resize(ref at, Pieces.Count);
        Array.Resize(ref velocity, Pieces.Count);
        Array.Resize(ref phase, Pieces.Count);
    }

    // The first opening bursts from the start call; an opening after that from here.
    protected override void OnEnabled()
    {
        if (started) Burst();
    }

    private void Burst()
    {
        since = 0f;
        for (int i = 0; i < Pieces.Count; i++)
        {
            // Fanned out over the whole width, most thrown up and outwards, a few straight out sideways.
            float side = i % 2 == 0 ? -1f : 1f;
            at[i] = Origin + new Vector2(Range(-260f, 260f), Range(-20f, 20f));
            velocity[i] = new Vector2(side * Range(80f, 560f), Range(180f, 720f));
            phase[i] = Range(0f, MathF.Tau);
            Pieces[i].Object.SetActive(true);
        }
    }

    private float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);

    protected override void OnUpdate()
    {
        if (since >= Seconds) return;
        float dt = Time.DeltaTime;
        since += dt;
        bool over = since >= Seconds;
        for (int i = 0; i < Pieces.Count; i++)
        {
            var piece = Pieces[i];
            if (over)
            {
                piece.Object.SetActive(false);
                continue;
            }
            // Air drag: fast throws slow down quickly and every piece settles into a slow flutter.
            velocity[i] *= MathF.Max(0f, 1f - 2.2f * dt);
            velocity[i].Y -= Gravity * dt;
            at[i] += velocity[i] * dt;
            float flutter = MathF.Sin(since * 9f + phase[i]);
            piece.Position = at[i] + new Vector2(MathF.Sin(since * 3f + phase[i]) * 18f, 0f);
            // Turning over as it falls: the piece narrows to an edge and widens again.
            piece.Object.LocalScale = new Vector3(0.2f + 0.8f * MathF.Abs(flutter), 1f, 1f);
        }
    }
}
