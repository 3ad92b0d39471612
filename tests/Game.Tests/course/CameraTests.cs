/*
 * Checks the camera's follow motion, the trigger that eases it to a stop, the looping background
 * and the spin of the gold pieces. Each test calls Play first, since that builds the level, then
 * moves objects and reads the result after the engine has advanced. Steps drives the follower and
 * the spin, while the background reacts to a single RunFrame.
 */
using System.Numerics;
using Barnrunner.Platform;

namespace Barnrunner.Game.Tests.course;

public class CameraTests
{
    private readonly LevelFixture game = new();

    [Fact]
    public void Follower_TrailsTheRunner_NeverAimingBelowHeightThree_AtTheDepthFixedByCamFonk()
    {
        var level = game.Play(1);
        level.Follower.startoffset = new Vector3(1f, 2f, -10f);
        level.Rooster.Position = new Vector3(-20f, 0.5f, 0f);
        // CamFonk fixes the depth from the runner's Z of 0 plus the offset of -10, so the later
        // move to Z 4 leaves the camera at -10. The height would be 0.5 + 2 = 2.5 and is raised to
        // 3; X is -20 + 1 = -19.
        level.Follower.CamFonk();
        level.Rooster.Position = new Vector3(-20f, 0.5f, 4f);

        game.Steps(400);

        var camera = level.Camera.Position;
        Assert.Equal(-19f, camera.X, 3);
        Assert.Equal(3f, camera.Y, 3);
        Assert.Equal(-10f, camera.Z, 3);
    }

    [Fact]
    public void Follower_ClosesEightPercentOfTheDistancePerStep()
    {
        var level = game.Play(1);
        var before = level.Camera.Position;
        var aim = level.Follower.moveVector with { X = level.Rooster.Position.X + level.Follower.startoffset.X, Y = 4.5f };

        game.Steps(1);

        Assert.True(Vector3.Distance(before + (aim - before) * 0.08f, level.Camera.Position) < 1e-4f);
    }

    [Fact]
    public void SlowDownTrigger_EasesTheCameraToAStop_AfterAbout150Steps_AndTakesTheRunnersControls()
    {
        var level = game.Play(1);
        var trigger = game.Engine.CreateObject("SlowDown").AddComponent<KameraYavaslat>(k =>
        {
            k.cameraGO = level.Camera;
            k.SceneSet = level.Run.Object;
        });

        level.Cross(trigger, level.Rooster);
        Assert.Equal(0.03f, level.Follower.yavasla, 5);
        Assert.False(Level.ControllerOf(level.Rooster).state);

        int moving = 0;
        for (int i = 0; i < 250; i++)
        {
            // The runner must keep moving, or the camera could come to rest by catching up with it
            // instead of by losing its follow rate.
            level.Rooster.Position += new Vector3(-0.1f, 0f, 0f);
            var before = level.Camera.Position;
            game.Steps(1);
            if (level.Camera.Position != before) moving = i + 1;
        }
        // The rate falls from 0.03 to below zero in about 150 steps, roughly 0.0002 a step; the
        // range leaves room for float rounding.
        Assert.InRange(moving, 149, 151);
        Assert.True(level.Follower.yavasla < 0f);
    }

    [Fact]
    public void SlowDownTrigger_IgnoresObjectsThatAreNotThePlayer()
    {
        var level = game.Play(1);
        var trigger = game.Engine.CreateObject("SlowDown").AddComponent<KameraYavaslat>(k => k.cameraGO = level.Camera);
        var crate = game.Engine.CreateObject("Crate").AddComponent<BoxCollider>();

        LevelFixture.Enter(trigger, crate);

        Assert.False(level.Follower.yavaslaBool);
        Assert.Equal(0.08f, level.Follower.yavasla);
    }

    /// <summary>
    /// The sprite is 10 units wide and shows at half the camera's X. At camera 21 it shows at 10.5,
    /// past one width, so the base becomes 10, but this frame is still placed from the old base of
    /// 0. At 19 it shows at 9.5 and the base stays.
    /// </summary>
    [Theory]
    [InlineData(21f, 10f, 10.5f)]
    [InlineData(19f, 0f, 9.5f)]
    [InlineData(-21f, -10f, -10.5f)]
    public void Background_FollowsHalfTheCamera_AndShiftsItsBaseByOneWidth(float cameraX, float startpos, float shownX)
    {
        game.Play(1);
        var cam = game.Engine.CreateObject("BgCamera");
        var sprite = game.Engine.CreateObject("Hills", new Vector3(0f, 2f, 5f));
        sprite.AddComponent<SpriteRenderer>(r => r.Sprite = new Sprite("hills", 1000, 200));
        var loop = sprite.AddComponent<BackGroundLoop>(b =>
        {
            b.cam = cam;
            b.parallaxEffect = 0.5f;
        });
        Assert.Equal(10f, loop.length);

        cam.Position = new Vector3(cameraX, 0f, 0f);
        game.Engine.RunFrame(LevelFixture.Frame);

        Assert.Equal(new Vector3(shownX, 2f, 5f), sprite.Position);
        Assert.Equal(startpos, loop.startpos);
    }

    [Fact]
    public void GoldSpin_TurnsThreeDegreesPerStep_AboutItsOwnZ()
    {
        game.Play(1);
        var piece = game.Engine.CreateObject(Tags.Altin);
        // A quarter turn about Y separates the piece's own Z axis from the world's, so a spin
        // about the wrong axis would change Forward.
        piece.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var forward = piece.Forward;
        var right = piece.Right;
        piece.AddComponent<AltinDonme>(a => a.rotateSpeed = 3);

        game.Steps(50);

        // 50 steps of 3 degrees make 150, which stays below 180, the largest angle Acos can
        // return.
        Assert.Equal(150.0, Math.Acos(Vector3.Dot(right, piece.Right)) * 180 / Math.PI, 2);
        Assert.True(Vector3.Distance(forward, piece.Forward) < 1e-4f);
    }
}
