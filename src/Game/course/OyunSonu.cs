using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>
/// The finish line: times the run, and when the runner crosses it saves the gold, ends a trial,
/// unlocks the next level, rates the run with one to three stars and keeps the best rating.
/// </summary>
public sealed class OyunSonu : Component
{
    public SceneObject? CS;
    public SceneObject? oyunIci;
    public SceneObject? oyunSon;
    public AnimationController? animator;
    public AudioSource? audioSource;
    public int hedefAltin;
    public int hedefSure;
    public int sahne;
    public int altin;
    public Label? textAltin;
    public Label? textSure;
    public RichLabel? _Text;
    public int yildizSayisi = 1;
    public float startTime;
    public float second;
    public bool KarakterSıfırlama;
    public SceneObject? sprite1;
    public SceneObject? sprite2;
    public SceneObject? sprite3;

    // The timer label changes once a second; cached texts keep the frame free of string building.
    private int shownSecond = -1;

    protected override void OnCreate() => KarakterDurum();

    protected override void OnStart()
    {
        startTime = Time.Seconds;
        sahne = Engine.Scenes.ActiveIndex;
        hedefAltinFonk();
        hedefSureFonk();
    }

    protected override void OnUpdate()
    {
        float elapsed = Time.Seconds - startTime;
        second = elapsed % 60f + 60f * (int)(elapsed / 60f);
        int whole = (int)second;
        if (whole == shownSecond || _Text == null) return;
        shownSecond = whole;
        _Text.Text = Decimal(whole);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != Tags.Player) return;
        var run = CS?.GetComponent<CoinScript>();
        // A dead runner's hidden body can drift on across the line; a run that ended in death saves and rates nothing.
        if (run != null && run.slerp) return;
        yildizSayisi = 1;
        oyunIci?.SetActive(false);
        oyunSon?.SetActive(true);
        int seconds = (int)second;
        if (textSure != null) textSure.Text = Decimal(seconds);

        // Both hooks read the character number before a trial resets it.
        run?.SaveAltin();
        run?.OyunSonuSon();
        if (KarakterSıfırlama) KarakterDeneme();

        if (run != null) altin = run.altin;
        if (textAltin != null) textAltin.Text = Decimal(altin);

        if (sahne <= LevelState.LastUnlockingLevel && Prefs.Get(PrefKeys.Seviye(sahne + 1)) == LevelState.Locked)
            Prefs.Set(PrefKeys.Seviye(sahne + 1), LevelState.Open);

        animator?.SetTrigger(CourseAnimation.Basla);
        audioSource?.Play();

        if (altin >= hedefAltin) yildizSayisi++;
        if (hedefSure >= seconds) yildizSayisi++;
        var shown = yildizSayisi switch { 1 => sprite1, 2 => sprite2, _ => sprite3 };
        shown?.SetActive(true);

        var key = PrefKeys.Seviye(sahne);
        if (LevelState.IsBetter(yildizSayisi, Prefs.Get(key))) Prefs.Set(key, yildizSayisi);
    }

    /// <summary>Takes this level's gold target from the table; other scenes keep 0.</summary>
    public void hedefAltinFonk()
    {
        if (LevelTargets.TryGet(sahne, out var target)) hedefAltin = target.Gold;
    }

    /// <summary>Takes this level's time target from the table; other scenes keep 0.</summary>
    public void hedefSureFonk()
    {
        if (LevelTargets.TryGet(sahne, out var target)) hedefSure = target.Seconds;
    }

    /// <summary>Notes whether the selected character is played on trial (not owned).</summary>
    public void KarakterDurum()
    {
        int n = Prefs.Get(PrefKeys.Karakter);
        if (Prefs.Get(PrefKeys.KarakterSAD(n)) != 1) KarakterSıfırlama = true;
    }

    /// <summary>Ends the trial of the character just played; the next run uses the rooster.</summary>
    public void KarakterDeneme()
    {
        int n = Prefs.Get(PrefKeys.Karakter);
        Prefs.Set(PrefKeys.KarakterDeneme(n), "false");
        Prefs.Set(PrefKeys.Karakter, 1);
    }

    private static string Decimal(int value) => NumberText.Of(value);
}
