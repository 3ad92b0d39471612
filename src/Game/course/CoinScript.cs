using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The run controller of a level: picks the runner, counts the run's gold, runs the death
/// sequence and offers the finish hooks. The character number is read afresh in every operation.
/// </summary>
public sealed class CoinScript : Component
{
    /// <summary>Share of the remaining angle and length the death glide covers each physics step.</summary>
    public const float GlideFactor = 0.05f;

    public SceneObject? UiYandıgında;
    public SceneObject? UiOyunIci;
    public SceneObject? Kamera;
    public SceneObject? Hand;
    public ObjectTemplate? OlumEfekti;
    public ObjectTemplate? hayaletEfekti;
    public bool slerp;
    public Vector3 slerpPos;
    public int altin;
    public ObjectTemplate? particleCoin;
    public AudioSource? GoldPick;
    public RichLabel? coinText;
    public SceneObject? Rooster;
    public SceneObject? Skate;
    public SceneObject? Can;

    /// <summary>The level's practice run, which turns a death into a restart from its checkpoint; null in scenes without one.</summary>
    public PracticeRun? practice;

    /// <summary>The runner activated at the start: the one that plays, whatever the number reads later.</summary>
    private SceneObject? playing;

    protected override void OnCreate()
    {
        slerp = false;
        KarakterSec();
        Engine.Display.QualityLevel = Prefs.Get(PrefKeys.Quality);
        Engine.Display.TargetFrameRate = 600;
    }

    /// <summary>Adds one gold piece picked up at <paramref name="transforma"/>; the caller destroys the piece.</summary>
    public void altinArttir(SceneObject transforma)
    {
        altin++;
        if (coinText != null) coinText.Text = NumberText.Of(altin);
        if (particleCoin != null) Spawn(particleCoin, transforma.Position, Quaternion.Identity);
        GoldPick?.Play();
    }

    /// <summary>
    /// Runs the death sequence once per run; a later call only stops the runner again. The runner
    /// that plays always stops; a character number other than 1 to 3 also shows the rooster.
    /// </summary>
    public void Dead()
    {
        if (practice != null && practice.Respawn()) return;
        int n = Prefs.Get(PrefKeys.Karakter);
        var runner = RunnerObject(n);
        if (n is >= 1 and <= 3) ControllerOn(runner)?.dead();
        else Rooster?.SetActive(true);
        // Whatever the number reads now, the runner activated at the start must not run on hidden.
        if (playing != null && playing != runner) ControllerOn(playing)?.dead();
        else if (n is not (>= 1 and <= 3)) ControllerOn(runner)?.dead();
        if (slerp) return;

        var follower = Kamera?.GetComponent<CamTak>();
        if (follower != null) follower.state = false;
        // Back along the course, away from the running direction.
        if (Kamera != null) slerpPos = Kamera.Position + new Vector3(2f, 0f, 0f);
        slerp = true;

        // Hidden, not deactivated: the runner's object keeps its place and components.
        if (runner != null) runner.LocalScale = Vector3.Zero;
        var at = runner?.Position ?? Vector3.Zero;
        var ghost = at + new Vector3(0f, -2f, 0f);
        Log.Info("Burası?");
        if (runner != null)
        {
            if (OlumEfekti != null) Spawn(OlumEfekti, at, Quaternion.Identity);
            if (hayaletEfekti != null) Spawn(hayaletEfekti, ghost, Quaternion.Identity);
        }
        Hand?.SetActive(false);
        StartRoutine(YandiIe());
    }

    /// <summary>Hides the in-run interface at once and shows the death panel two seconds later.</summary>
    public IEnumerator<float> YandiIe()
    {
        UiOyunIci?.SetActive(false);
        yield return 2f;
        UiYandıgında?.SetActive(true);
    }

    /// <summary>Adds the run's gold to the saved total; the only place gold is saved.</summary>
    public void SaveAltin()
    {
        int stored = Prefs.Get(PrefKeys.Altin);
        Prefs.Set(PrefKeys.Altin, Gold.Add(stored, altin));
    }

    /// <summary>Takes the active runner off the course at the finish.</summary>
    public void OyunSonuSon() => Karakter()?.SetActive(false);

    /// <summary>Takes the active runner's controls away near the end of the course.</summary>
    public void OyunSonu()
    {
        var controller = ControllerOn(Karakter());
        if (controller != null) controller.state = false;
    }

    /// <summary>Ends the active runner's stun; bound to the stun-recovery button.</summary>
    public void CarpmaFonk() => ControllerOn(Karakter())?.carpmafonk();

    /// <summary>The runner object the character number plays.</summary>
    public SceneObject? Karakter() => RunnerObject(Prefs.Get(PrefKeys.Karakter));

    /// <summary>Activates the active runner object and binds the camera to it.</summary>
    public void KarakterSec()
    {
        playing = Karakter();
        playing?.SetActive(true);
        Kamera?.GetComponent<CamTak>()?.CamFonk();
    }

    protected override void OnPhysicsStep()
    {
        if (!slerp) return;
        // The hand hint may be shown again by the tutorial; the death glide keeps it hidden.
        Hand?.SetActive(false);
        if (Kamera != null) Kamera.Position = SlerpPositions(Kamera.Position, slerpPos, GlideFactor);
    }

    /// <summary>
    /// Spherical interpolation of two position vectors: turns the direction of
    /// <paramref name="a"/> towards that of <paramref name="b"/> by the fraction <paramref name="t"/>
    /// of the angle between them and interpolates the length linearly; parallel vectors interpolate linearly.
    /// </summary>
    public static Vector3 SlerpPositions(Vector3 a, Vector3 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float la = a.Length();
        float lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        var da = a / la;
        var db = b / lb;
        // atan2 keeps small angles exact, where an arc cosine of a dot product near 1 would not.
        float sin = Vector3.Cross(da, db).Length();
        if (sin < 1e-6f) return Vector3.Lerp(a, b, t);
        float angle = MathF.Atan2(sin, Vector3.Dot(da, db));
        var direction = (MathF.Sin((1f - t) * angle) * da + MathF.Sin(t * angle) * db) / sin;
        return direction * (la + (lb - la) * t);
    }

    private SceneObject? RunnerObject(int n) => n switch
    {
        3 => Can,
        2 => Skate,
        _ => Rooster,
    };

    // Through the shared base, so the skater's and the box's own classes need nothing here.
    private static RunnerController? ControllerOn(SceneObject? runner) => runner?.GetComponent<RunnerController>();
}
