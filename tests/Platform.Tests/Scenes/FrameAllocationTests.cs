/*
 * Measures that a running frame makes no garbage once the engine has warmed up. The scene mixes
 * 300 components that step, update and run a routine with a canvas of 20 buttons, and
 * HeadlessRunner feeds input before each frame. The same runner goes twice: a first run absorbs
 * one-time allocations, and only the second is measured.
 */
using System.Numerics;

namespace Barnrunner.Platform.Tests.Scenes;

public class FrameAllocationTests
{
    private sealed class Busy : Component
    {
        public int Work;

        protected internal override void OnStart() => StartRoutine(Tick());
        protected internal override void OnPhysicsStep() => Work++;
        protected internal override void OnUpdate() => Work += Object.Position.X > 0 ? 1 : 2;

        private IEnumerator<float> Tick()
        {
            while (true)
            {
                Work++;
                // Yields both 0 and 0.1 over time, so routines resume after no wait as well as
                // after a timed one.
                yield return Work % 2 == 0 ? 0f : 0.1f;
            }
        }
    }

    [Fact]
    public void RunFrame_AllocatesNothing_WithHundredsOfComponentsAndAnInterface()
    {
        var engine = TestGame.Load(s =>
        {
            for (int i = 0; i < 300; i++) s.CreateObject("o" + i, new Vector3(i, 0, 0)).AddComponent<Busy>();
            var canvas = s.CreateObject("canvas");
            canvas.AddComponent<Canvas>();
            for (int i = 0; i < 20; i++)
            {
                var b = canvas.CreateChild("b" + i);
                b.AddComponent<UiRect>(r => r.Position = new Vector2(i * 10, 0));
                b.AddComponent<Button>(x => x.Shortcuts = new[] { Key.Enter });
            }
        });
        var runner = new HeadlessRunner(engine)
        {
            // Presses and releases over the buttons, and a shortcut key, every other frame.
            BeforeFrame = (e, frame) =>
            {
                // Even frames press and odd frames release, so clicks and the shortcut keep firing
                // during the measured run.
                e.Input.SetMouse(new Vector2(640 + frame % 100, 360), frame % 2 == 0);
                e.Input.SetKey(Key.Enter, frame % 2 == 0);
            },
        };
        runner.Run(120); // warm up: starts, first routine waits, JIT

        // This counter only grows and covers just the current thread, so a collection in between
        // cannot hide an allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        runner.Run(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
