/*
 * Checks how reported mouse, key and touch states turn into what a component sees in each frame.
 * Reader writes one line of text per update, and the tests report input between frames and compare
 * the whole list, so a flag that lasts a frame too long or gets lost shows up.
 */
using System.Numerics;

namespace Barnrunner.Platform.Tests.Input;

public class InputStateTests
{
    private sealed class Reader : Component
    {
        public List<string> Seen { get; } = new();

        protected internal override void OnUpdate()
        {
            var i = Input;
            // Four fields split by bars: mouse flags, Up key press, phase of the first touch, and
            // P while the pointer is held. "downheld|press||P" is a first frame with mouse and key
            // down and no touch.
            Seen.Add($"{(i.MouseDown ? "down" : "")}{(i.MouseUp ? "up" : "")}{(i.MouseHeld ? "held" : "")}|{(i.KeyPressed(Key.Up) ? "press" : "")}|{(i.TouchCount > 0 ? i.Touches[0].Phase.ToString() : "")}|{(i.PointerHeld ? "P" : "")}");
        }
    }

    private static (Engine, Reader) Fixture()
    {
        Reader? r = null;
        var engine = TestGame.Load(s => r = s.CreateObject("r").AddComponent<Reader>());
        return (engine, r!);
    }

    [Fact]
    public void PressesAndReleases_LastOneFrame_EvenWhenReportedTwice()
    {
        var (engine, r) = Fixture();
        engine.Input.SetMouse(new Vector2(1, 1), true);
        engine.Input.SetMouse(new Vector2(2, 2), true); // a second report in the same frame keeps the press
        engine.Input.SetKey(Key.Up, true);
        engine.Input.SetKey(Key.Up, true);
        engine.RunFrame(TestGame.Frame);
        engine.RunFrame(TestGame.Frame);
        engine.Input.SetMouse(new Vector2(2, 2), false);
        engine.RunFrame(TestGame.Frame);
        engine.Input.SetMouse(new Vector2(2, 2), true);
        engine.Input.SetMouse(new Vector2(2, 2), false); // a click shorter than a frame
        engine.RunFrame(TestGame.Frame);

        Assert.Equal(new[] { "downheld|press||P", "held|||P", "up|||", "downup|||" }, r.Seen);
    }

    [Fact]
    public void Touch_BeginsInOneFrame_StandsStill_AndEndsInOneFrame()
    {
        var (engine, r) = Fixture();
        engine.Input.SetTouches(new[] { new Touch(0, TouchPhase.Began, new Vector2(5, 5)) });
        engine.Run(2);
        // Both touches are reported together. The ended one is still first for one frame, then
        // drops out, and touch 1 moves to index 0.
        engine.Input.SetTouches(new[] { new Touch(0, TouchPhase.Ended, new Vector2(5, 5)), new Touch(1, TouchPhase.Began, Vector2.Zero) });
        engine.Run(2);

        Assert.Equal(new[] { "||Began|P", "||Stationary|P", "||Ended|", "||Stationary|P" }, r.Seen);
        Assert.Equal(1, engine.Input.Touches[0].Id);
    }
}
