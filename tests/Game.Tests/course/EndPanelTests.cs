/*
 * Checks the end panel's three-second count, which unlocks the button for the next level, and the
 * confetti sound. The constructor builds and activates the panel for each test, so the count is
 * already running at zero when a test body begins. Tests then advance game time and read the
 * label, the button and the image.
 */
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.course;

public class EndPanelTests
{
    private readonly LevelFixture game = new();
    private Button button = null!;
    private RichLabel counter = null!;
    private SceneObject counterObject = null!;
    private SceneObject image = null!;
    private OyunSonuNextLevel next = null!;

    public EndPanelTests()
    {
        game.Play(1);
        var panel = game.Engine.CreateObject("EndPanel");
        // The panel stays inactive until its fields are assigned, so the count cannot start with
        // missing references. The zero-length frame after activation lets it start without using
        // up game time.
        panel.SetActive(false);
        button = panel.AddComponent<Button>();
        counterObject = panel.CreateChild("Counter");
        counter = counterObject.AddComponent<RichLabel>();
        image = panel.CreateChild("NextImage");
        image.SetActive(false);
        next = panel.AddComponent<OyunSonuNextLevel>(n =>
        {
            n.button = button;
            n.oyunSonuText = counter;
            n.oyunSonuTextGO = counterObject;
            n.oyunSonuNextLevelImage = image;
        });
        panel.SetActive(true);
        game.Engine.RunFrame(0f);
    }

    [Fact]
    public void Counter_ShowsZeroOneTwo_ThenUnlocksTheButton_AfterThreeGameSeconds()
    {
        Assert.Equal("0", counter.Text);
        Assert.False(button.Interactable);
        game.Seconds(1);
        Assert.Equal("1", counter.Text);
        game.Seconds(1);
        Assert.Equal("2", counter.Text);
        // At 2.9 seconds everything is still locked; the last 0.1 completes the third second.
        game.Seconds(0.9);
        Assert.False(button.Interactable);
        Assert.False(image.ActiveSelf);

        game.Seconds(0.1);
        Assert.Equal("3", counter.Text);
        Assert.True(button.Interactable);
        Assert.False(counterObject.ActiveSelf);
        Assert.True(image.ActiveSelf);
    }

    [Fact]
    public void SureSay_DuringTheCount_RunsASecondCounterAlongside()
    {
        game.Seconds(1.5);
        // The second count starts at 1.5 seconds and resets the shared label to 0. The first still
        // ends at 3 and unlocks the button. At 3.5 the second count has run 2 seconds and writes
        // "2", and it reaches "3" at 4.5, although the first has already finished.
        next.SureSay();
        Assert.Equal("0", counter.Text);

        game.Seconds(1.5);
        Assert.True(button.Interactable);
        game.Seconds(0.5);
        Assert.Equal("2", counter.Text);
        game.Seconds(1);
        Assert.Equal("3", counter.Text);
    }

    [Fact]
    public void KonfetiScript_PlaysItsSound()
    {
        var confetti = game.Engine.CreateObject("Konfeti");
        var sound = confetti.AddComponent<AudioSource>(a => a.Clip = new AudioClip("pop", 8000, () => new float[80]));
        confetti.AddComponent<KonfetiScript>(k => k.audioSource = sound).SesBaslat();

        Assert.Equal(1, sound.PlayCount);
    }
}
