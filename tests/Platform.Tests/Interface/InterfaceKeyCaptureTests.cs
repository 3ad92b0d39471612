/*
 * Checks how the interface hands over the next key press when a component asks to capture it.
 * Scene builds a button that Enter presses and a watcher that counts Enter presses reaching the
 * game, so a test can tell which of three receivers got a key: the capture callback, the button or
 * the game. Frame then plays a press and its release, and the tests compare the recorded lists.
 */
using System.Numerics;

namespace Barnrunner.Platform.Tests.Interface;

public class InterfaceKeyCaptureTests
{
    // One button that Enter presses, and a component that sees the keys the interface leaves.
    private static (Engine engine, List<string> clicks, KeyWatcher watcher) Scene()
    {
        var clicks = new List<string>();
        KeyWatcher? watcher = null;
        var engine = TestGame.Load(s =>
        {
            var root = s.CreateObject("canvas");
            root.AddComponent<Canvas>();
            var o = root.CreateChild("button");
            o.AddComponent<UiRect>(r => { r.Position = Vector2.Zero; r.Size = new Vector2(200, 80); });
            var button = o.AddComponent<Button>(b => b.Shortcuts = [Key.Enter]);
            button.AddListener(() => clicks.Add("button"));
            watcher = s.CreateObject("game").AddComponent<KeyWatcher>();
        });
        return (engine, clicks, watcher!);
    }

    /// <summary>
    /// Press and release get a frame each, because input set and unset before a single frame would
    /// leave the engine no change to see.
    /// </summary>
    private static void Frame(Engine engine, Action<InputState> set, Action<InputState> unset)
    {
        set(engine.Input);
        engine.RunFrame(TestGame.Frame);
        unset(engine.Input);
        engine.RunFrame(TestGame.Frame);
    }

    [Fact]
    public void CapturedKey_GoesToTheCaptureOnly_ThenKeysWorkAsBefore()
    {
        var (engine, clicks, watcher) = Scene();
        var taken = new List<Key?>();
        engine.Interface.CaptureNextKey(taken.Add);

        Frame(engine, i => i.SetKey(Key.Enter, true), i => i.SetKey(Key.Enter, false));

        Assert.Equal([Key.Enter], taken);
        Assert.Empty(clicks);
        Assert.Equal(0, watcher.EnterSeen);
        Assert.False(engine.Interface.IsCapturingKey);

        // The same key again, now without a capture, must reach the button: a capture is used up
        // by one key.
        Frame(engine, i => i.SetKey(Key.Enter, true), i => i.SetKey(Key.Enter, false));
        Assert.Equal(["button"], clicks);
    }

    [Fact]
    public void AClick_GivesUpTheCapture_WithoutPressingWhatLiesBelow()
    {
        var (engine, clicks, _) = Scene();
        var taken = new List<Key?>();
        engine.Interface.CaptureNextKey(taken.Add);

        // The button is centred on (640, 360), so this click would press it if the capture did not
        // swallow it. The callback gets null to say that no key was chosen.
        Frame(engine, i => i.SetMouse(new Vector2(640, 360), true), i => i.SetMouse(new Vector2(640, 360), false));

        Assert.Equal([null], taken);
        Assert.Empty(clicks);
    }

    private sealed class KeyWatcher : Component
    {
        public int EnterSeen;

        protected internal override void OnUpdate()
        {
            if (Input.KeyPressed(Key.Enter)) EnterSeen++;
        }
    }
}
