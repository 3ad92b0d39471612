/*
 * Builds short courses from text, drives them with key presses and fixed frames of a sixtieth of a
 * second, and reads the resulting scene objects, clock and preferences. Every test starts from the
 * course helper, which can fill the preferences through a callback. Most then press Enter to leave
 * the paused start, since the runner does not move before that. Distances in the course text run
 * along negative x in the scene.
 */
using Barnrunner.Game;
using Barnrunner.Platform;

namespace Barnrunner.Content.Tests.Levels;

/// <summary>How the built level's pieces are wired: start control, stun button, pause.</summary>
public class LevelWiringTests
{
    private static Engine Course(string layout, Action<PreferenceStore>? save = null) => TestCourse.Load(layout, save);

    /// <summary>
    /// One frame with the key down and one with it up, so two calls in a row are two separate
    /// presses. The two frames also move the game on by a thirtieth of a second.
    /// </summary>
    private static void Press(Engine engine, Key key)
    {
        engine.Input.SetKey(key, true);
        engine.RunFrame(1f / 60f);
        engine.Input.SetKey(key, false);
        engine.RunFrame(1f / 60f);
    }

    /// <summary>
    /// Counts whole frames and drops any fraction: 0.3 seconds are 18 frames.
    /// </summary>
    private static void Run(Engine engine, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++) engine.RunFrame(1f / 60f);
    }

    [Fact]
    public void Level_StandsPausedUntilTheStartControl_ThenEscapePausesAndResumes()
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nfinish 55\n");
        // Frames go by before the check, so the pause is shown to hold and not just to be set at
        // load.
        Run(engine, 0.5f);
        Assert.Equal(0f, engine.Time.TimeScale);

        Press(engine, Key.Enter);
        Assert.Equal(1f, engine.Time.TimeScale);
        // ActiveSelf reads the panel's own switch, whatever its parents are set to.
        Assert.False(engine.Scenes.FindByName("StartPanel")!.ActiveSelf);

        Press(engine, Key.Escape);
        Assert.Equal(0f, engine.Time.TimeScale);
        Assert.True(engine.Scenes.FindByName("PausePanel")!.ActiveSelf);
        Press(engine, Key.Escape);
        Assert.Equal(1f, engine.Time.TimeScale);
        Assert.False(engine.Scenes.FindByName("PausePanel")!.ActiveSelf);
    }

    [Theory]
    [InlineData("en", false)]
    [InlineData("ar", true)]
    public void PausePanelLevelRow_StartsAtTheReadersSide(string language, bool fromTheRight)
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nfinish 55\n", p => p.Set(PrefKeys.Language, language));
        // The panel is switched on directly, without Escape; the frame after it lets the layout
        // run before positions are read.
        engine.Scenes.FindByName("PausePanel")!.SetActive(true);
        engine.RunFrame(1f / 60f);
        float X(string name) => engine.Scenes.FindByName(name)!.GetComponent<UiRect>()!.WorldRect.X;

        // Left to right, level 1 has the smaller x; right to left it has the larger one.
        Assert.Equal(fromTheRight, X("Level1") > X("Level2"));
        // The save slots must begin at the same edge as the levels, whichever side that is.
        Assert.Equal(X("Level1"), X("Slot1"));
    }

    /// <summary>
    /// The arrow has its own sprite for right to left, and its place beside the caption swaps as
    /// well, so the two are checked apart.
    /// </summary>
    [Theory]
    [InlineData("en", SpriteCatalog.IconNext, true)]
    [InlineData("ar", SpriteCatalog.IconNextLeft, false)]
    public void EndPanelNextArrow_PointsAndSitsTheReadersWay_MirroredOnlyRightToLeft(string language, string arrow, bool arrowAtLeft)
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nfinish 55\n", p => p.Set(PrefKeys.Language, language));
        engine.Scenes.FindByName(LevelBuilder.EndPanelName)!.SetActive(true);
        var ready = engine.Scenes.FindByName("Ready")!;
        // The button is switched on separately from its panel, so the test needs no finished run.
        ready.SetActive(true);
        engine.RunFrame(1f / 60f);
        var icon = ready.FindChild("Icon")!;
        float X(SceneObject o) => o.GetComponent<UiRect>()!.WorldRect.X;

        Assert.Equal(arrow, icon.GetComponent<UiImage>()!.Sprite!.Name);
        Assert.Equal(arrowAtLeft, X(icon) < X(ready.FindChild("Caption")!));
    }

    [Fact]
    public void Crate_StunsTheRunner_AndTheRecoveryButtonShowsAfterItsDelay_AndSetsItGoing()
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nobstacle Takilma 6\nfinish 55\n");
        Press(engine, Key.Enter);
        var runner = engine.Scenes.FindByName("Rooster")!.GetComponent<Character>()!;
        var button = engine.Scenes.FindByName("StunButton")!;

        // Runs until the crate at 6 clears the runner's state flag, at most two seconds, so the
        // times below count from the impact itself.
        for (int i = 0; i < 120 && runner.state; i++) engine.RunFrame(1f / 60f);
        Assert.False(runner.state);
        Run(engine, 1.0f);
        // Together with the check after the next 0.2 seconds this pins the delay: still hidden
        // after 1 second, shown by 1.2.
        Assert.False(button.ActiveSelf);
        Run(engine, 0.2f);
        Assert.True(button.ActiveSelf);
        Assert.True(engine.Scenes.FindWithTag(Tags.Hand)!.ActiveSelf);

        // The same key that started the run now works the recovery button.
        Press(engine, Key.Enter);
        Assert.False(button.ActiveSelf);
        // The button goes at once but the runner needs time to get going, so the flags are read a
        // second later.
        Run(engine, 1.0f);
        Assert.True(runner.state);
        Assert.True(runner.hareket);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(-3)]
    public void AnyCharacterNumberButTwoAndThree_PlaysTheRooster(int? karakter)
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nfinish 55\n", prefs =>
        {
            // With null the preference is left unwritten, which covers a save that has no
            // character number; 5 and -3 cover numbers outside the known ones.
            if (karakter is int n) prefs.Set(PrefKeys.Karakter, n);
        });
        Press(engine, Key.Enter);
        Run(engine, 0.5f);

        var rooster = engine.Scenes.FindByName("Rooster")!;
        Assert.True(rooster.ActiveSelf);
        Assert.Same(rooster, engine.Scenes.FindWithTag(Tags.Player));
        // The start at distance 2 is x = -2, so passing -2.5 shows real movement and not only an
        // active object.
        Assert.True(rooster.Position.X < -2.5f, "the rooster runs towards −x");
    }

    [Fact]
    public void SkaterNumber_WithNoSkaterInTheLevel_StandsStillWithoutFailing()
    {
        // Character 2 is chosen, but this course builds no skater. The rooster must still be
        // switched off, and the run must go on without logging an error.
        var engine = Course("start 2 0.3\nground -20 60 0\nfinish 55\n", prefs => prefs.Set(PrefKeys.Karakter, 2));
        Press(engine, Key.Enter);
        Run(engine, 1f);

        Assert.False(engine.Scenes.FindByName("Rooster")!.ActiveSelf);
        Assert.DoesNotContain(engine.Log.Lines, l => l.IsError);
    }

    /// <summary>Counts the runner's entries into and exits from the volume it sits on.</summary>
    private sealed class VolumeWatch : Component
    {
        public int Entered, Left;
        /// <summary>
        /// Only colliders tagged as the player count, so ground or other pieces touching the volume
        /// do not disturb the numbers.
        /// </summary>
        protected override void OnTriggerEntered(Collider other) { if (other.Tag == Tags.Player) Entered++; }
        protected override void OnTriggerLeft(Collider other) { if (other.Tag == Tags.Player) Left++; }
    }

    [Fact]
    public void SlidingIntoACrate_EntersItOnce_WhenTheImpactStandsTheRunnerUpInside()
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nobstacle Takilma 7\nfinish 55\n");
        // Added before the start, so the first contact cannot be missed.
        var watch = engine.Scenes.FindByName(Tags.Takilma)!.AddComponent<VolumeWatch>();
        Press(engine, Key.Enter);
        Run(engine, 0.3f);
        // The slide starts shortly before the crate at 7, so the runner is low when it hits.
        Press(engine, Key.Down);
        var runner = engine.Scenes.FindByName("Rooster")!.GetComponent<Character>()!;
        for (int i = 0; i < 120 && runner.state; i++) engine.RunFrame(1f / 60f);
        Assert.False(runner.state);
        Run(engine, 1.5f);

        // Standing up changes the runner's shape while it overlaps the crate; that must not
        // register as a second entry, which could stun it again.
        Assert.Equal(1, watch.Entered);
        // Zero is allowed too, as the runner may still be inside the volume when the time is up.
        Assert.True(watch.Left <= 1);
    }

    [Fact]
    public void SlidingThroughHay_KeepsTheRunnerSlowedUntilItLeaves()
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nhay 7\nfinish 55\n", prefs => prefs.Set(PrefKeys.Karakter, 1));
        var watch = engine.Scenes.FindByName(nameof(SamanScript))!.AddComponent<VolumeWatch>();
        var runner = engine.Scenes.FindByName("Rooster")!.GetComponent<Character>()!;
        Press(engine, Key.Enter);
        Run(engine, 0.45f);
        var speeds = new List<float>();
        Press(engine, Key.Down);
        for (int i = 0; i < 60; i++)
        {
            engine.RunFrame(1f / 60f);
            // Samples the speed only between the entry and the exit, so frames before and after
            // the heap do not mix in.
            if (watch.Entered == 1 && watch.Left == 0) speeds.Add(runner.speed);
        }

        Assert.Equal((1, 1), (watch.Entered, watch.Left));
        // Needed because the check of all speeds below would pass on an empty list.
        Assert.NotEmpty(speeds);
        Assert.All(speeds, v => Assert.Equal(SamanScript.SpeedInside, v));
        // Leaving the heap must give back the outside speed, not keep the slowed one.
        Assert.Equal(SamanScript.SpeedOutside, runner.speed);
    }

    [Fact]
    public void BurstHay_LeavesNothingDrawnOnTheGround_OnceItHasFlattened()
    {
        var engine = Course("start 2 0.3\nground -20 60 0\nhay 7\nfinish 55\n");
        var heap = engine.Scenes.FindByName("HayHeap")!;
        var pieces = new List<MeshRenderer>();
        // The renderers are collected once, before the burst, so the same ones are compared before
        // and after it.
        heap.GetComponentsInChildren(pieces);
        Press(engine, Key.Enter);
        Run(engine, 0.3f);
        Assert.All(pieces, p => Assert.True(p.IsActiveAndEnabled));

        Run(engine, 2.5f);
        // Makes sure the heap did burst; otherwise hidden pieces could have another cause.
        Assert.True(heap.GetComponent<AnimationController>()!.IsInState(CourseAnimation.Burst));
        Assert.All(pieces, p => Assert.False(p.IsActiveAndEnabled));
    }

    [Fact]
    public void EveryKindOfTheCourseTable_BuildsItsVolumeAndComponents()
    {
        var engine = Course("start 2 0.3\nground -20 100 0\nobstacle Takilma 10\nobstacle Takilma2 14\nobstacle Takilma3 18\nobstacle Balya 22\n"
            + "hay 26\ntrap TuzakKapan 30\ntrap TuzakETeli 34\ntrap TuzakBalık 40\ncrane 50\nfinish 90\n");
        var objects = engine.Scenes.Active!.Objects;
        // Fails unless exactly one object in the scene holds the component. Distinct keeps an
        // object that is reached both directly and through its parent from counting twice.
        T One<T>() where T : Component => Assert.Single(objects.SelectMany(Descendants).Distinct(), o => o.GetComponent<T>() != null).GetComponent<T>()!;

        foreach (var tag in new[] { Tags.Takilma, Tags.Takilma2, Tags.Takilma3, Tags.Balya, Tags.Saman })
            Assert.True(engine.Scenes.FindWithTag(tag)!.GetComponent<BoxCollider>()!.IsTrigger, tag);
        Assert.Same(One<TuzakKapan>().animator, One<TuzakKapan>().Object.GetComponent<AnimationController>());
        Assert.NotNull(One<TuzakETeli>().SceneSet);
        Assert.Same(One<BalıkAnimatorHareketet>().animator, One<TuzakBalık>().Object.GetComponent<AnimationController>());
        Assert.NotNull(One<BalikSes>().audioSource);
        // The part that starts the crane and the part that swings must share one object, or the
        // start would animate something else.
        Assert.Same(One<VincBaslat>().animator!.Object, One<CraneSwing>().Object);
        Assert.Equal(Tags.Vinc, One<TuzakVinc>().Object.Tag);
        Assert.NotNull(One<SamanScript>().audioSource);
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o) => o.Children.SelectMany(Descendants).Prepend(o);

    [Fact]
    public void RefusedCourse_IsNotEntered_AndTheSaveIsUntouched()
    {
        // The count 999999 is far over the 500 a gold row may have, so the parser refuses the
        // whole course.
        var engine = Course("start 2 0.3\nground -20 60 0\ngold-row 0 10 1 999999\nfinish 55\n", prefs => prefs.Set(PrefKeys.Altin, 12));
        Run(engine, 0.2f);

        // Scene 0 is the main menu: the refused level sends the player there, and no runner
        // exists.
        Assert.Equal(0, engine.Scenes.ActiveIndex);
        Assert.Null(engine.Scenes.FindWithTag(Tags.Player));
        // The 12 gold set beforehand must survive the refusal unchanged.
        Assert.Equal(12, engine.Prefs.Get(PrefKeys.Altin));
        Assert.Contains(engine.Log.Lines, l => l.IsError && l.Text == "test: course refused, the level is not entered.");
    }
}
