/*
 * Holds one frame's input for recording and replay, and turns it into the text fields of a replay
 * line and back. On recording, SameAs tells Replay.Add whether a frame extends the current run,
 * and CopyFrom makes the copy that is kept. WriteFields and TryReadFields mirror each other: a
 * field left out on writing is one that reading resets to the same resting value, so both must be
 * given the same default screen size. A change to one field's format has to be made on both sides,
 * and in SameAs and CopyFrom if the frame gains a value.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace Barnrunner.Platform;

/// <summary>
/// Everything one frame of play was given: its length in seconds, the input as the back end (or the
/// bot) reported it, and the screen size that positions are measured in. Written as one line of a
/// replay: <c>held=Up,Space pressed=Up mouse=640,360 button=hdu wheel=-1 touch=1:Began:10,20/2:Moved:30,40 screen=1280x720</c>,
/// where every field at its resting value is left out.
/// </summary>
public sealed class InputFrame
{
    /// <summary>
    /// Position i in this array names slot i of Held and Pressed on writing, while reading uses the
    /// key's numeric value as the slot. The two agree as long as Key's values run from 0 without
    /// gaps or duplicates.
    /// </summary>
    internal static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>
    /// Not among the name=value fields: Replay writes it after the run's count and sets it itself
    /// once the fields are read.
    /// </summary>
    public float Seconds { get; set; }
    internal bool[] Held { get; } = new bool[AllKeys.Length];
    internal bool[] Pressed { get; } = new bool[AllKeys.Length];
    internal Vector2 Mouse { get; set; }
    internal bool MouseHeld { get; set; }
    internal bool MouseDown { get; set; }
    internal bool MouseUp { get; set; }
    internal float Wheel { get; set; }
    internal List<Touch> Touches { get; } = new();
    internal int ScreenWidth { get; set; }
    internal int ScreenHeight { get; set; }

    /// <summary>True when both frames hold the same length, input and screen.</summary>
    public bool SameAs(InputFrame other)
    {
        // Comparing bits rather than values means two lengths merge into one run only if they are
        // exactly equal, so a run replays with the recorded length.
        if (BitConverter.SingleToInt32Bits(Seconds) != BitConverter.SingleToInt32Bits(other.Seconds)) return false;
        if (Mouse != other.Mouse || MouseHeld != other.MouseHeld || MouseDown != other.MouseDown || MouseUp != other.MouseUp) return false;
        if (BitConverter.SingleToInt32Bits(Wheel) != BitConverter.SingleToInt32Bits(other.Wheel)) return false;
        if (ScreenWidth != other.ScreenWidth || ScreenHeight != other.ScreenHeight) return false;
        if (!Held.AsSpan().SequenceEqual(other.Held) || !Pressed.AsSpan().SequenceEqual(other.Pressed)) return false;
        if (Touches.Count != other.Touches.Count) return false;
        // Order counts: the same touches listed in another order make a different frame.
        for (int i = 0; i < Touches.Count; i++) if (Touches[i] != other.Touches[i]) return false;
        return true;
    }

    /// <summary>
    /// Fills this frame's own arrays and touch list, so the caller can go on reusing the source, as
    /// Replay.Parse and ReplayRecorder do with their single working frame.
    /// </summary>
    public void CopyFrom(InputFrame other)
    {
        Seconds = other.Seconds;
        other.Held.CopyTo(Held, 0);
        other.Pressed.CopyTo(Pressed, 0);
        Mouse = other.Mouse;
        MouseHeld = other.MouseHeld;
        MouseDown = other.MouseDown;
        MouseUp = other.MouseUp;
        Wheel = other.Wheel;
        Touches.Clear();
        Touches.AddRange(other.Touches);
        ScreenWidth = other.ScreenWidth;
        ScreenHeight = other.ScreenHeight;
    }

    /// <summary>Appends the fields that differ from rest, each preceded by a space.</summary>
    internal void WriteFields(StringBuilder line, int defaultWidth, int defaultHeight)
    {
        WriteKeys(line, "held", Held);
        WriteKeys(line, "pressed", Pressed);
        if (Mouse != Vector2.Zero) line.Append(" mouse=").Append(Number(Mouse.X)).Append(',').Append(Number(Mouse.Y));
        if (MouseHeld || MouseDown || MouseUp)
        {
            line.Append(" button=");
            // Letters combine in a fixed order: a button that is held and went down this frame
            // gives "hd".
            if (MouseHeld) line.Append('h');
            if (MouseDown) line.Append('d');
            if (MouseUp) line.Append('u');
        }
        if (Wheel != 0f) line.Append(" wheel=").Append(Number(Wheel));
        for (int i = 0; i < Touches.Count; i++)
        {
            var t = Touches[i];
            // The first touch opens the field and later ones follow after a slash, so no touches
            // means no field.
            line.Append(i == 0 ? " touch=" : "/").Append(t.Id.ToString(CultureInfo.InvariantCulture)).Append(':').Append(t.Phase)
                .Append(':').Append(Number(t.Position.X)).Append(',').Append(Number(t.Position.Y));
        }
        if (ScreenWidth != defaultWidth || ScreenHeight != defaultHeight)
            line.Append(" screen=").Append(ScreenWidth.ToString(CultureInfo.InvariantCulture)).Append('x').Append(ScreenHeight.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Reads the fields of one line (after its count and length) into this frame; false with the reason when one is not understood.</summary>
    internal bool TryReadFields(ReadOnlySpan<string> fields, int defaultWidth, int defaultHeight, out string problem)
    {
        // Replay.Parse reads all its lines into one frame, so without this reset a key or touch
        // from the previous line would leak into the next. After a failure the frame may be partly
        // filled.
        Array.Clear(Held);
        Array.Clear(Pressed);
        Mouse = Vector2.Zero;
        MouseHeld = MouseDown = MouseUp = false;
        Wheel = 0f;
        Touches.Clear();
        ScreenWidth = defaultWidth;
        ScreenHeight = defaultHeight;
        problem = "";
        foreach (string field in fields)
        {
            int eq = field.IndexOf('=');
            // Refuses text without "=" as well as an empty name, such as "=5".
            if (eq <= 0) { problem = $"\"{field}\" is not a name=value field"; return false; }
            string name = field[..eq], value = field[(eq + 1)..];
            bool ok = name switch
            {
                "held" => TryReadKeys(value, Held),
                "pressed" => TryReadKeys(value, Pressed),
                "mouse" => TryReadMouse(value),
                "button" => TryReadButton(value),
                "wheel" => TryReadWheel(value),
                "touch" => TryReadTouches(value),
                "screen" => TryReadScreen(value),
                _ => false,
            };
            if (!ok) { problem = $"the field \"{field}\" is not understood"; return false; }
        }
        return true;
    }

    private bool TryReadMouse(string value)
    {
        if (!TryReadPoint(value, out var at)) return false;
        Mouse = at;
        return true;
    }

    private bool TryReadWheel(string value)
    {
        if (!TryNumber(value, out float notches)) return false;
        Wheel = notches;
        return true;
    }

    private static void WriteKeys(StringBuilder line, string name, bool[] keys)
    {
        bool first = true;
        for (int i = 0; i < keys.Length; i++)
        {
            if (!keys[i]) continue;
            line.Append(first ? $" {name}=" : ",").Append(AllKeys[i]);
            first = false;
        }
    }

    private static bool TryReadKeys(string value, bool[] keys)
    {
        foreach (string name in value.Split(','))
        {
            // Enum.TryParse also accepts numbers, so "3" would pass as a key; the int check
            // refuses it. An empty value fails here too, since splitting it yields one empty name.
            if (!Enum.TryParse(name, ignoreCase: false, out Key key) || !Enum.IsDefined(key) || int.TryParse(name, out _)) return false;
            keys[(int)key] = true;
        }
        return true;
    }

    private bool TryReadButton(string value)
    {
        foreach (char c in value)
        {
            switch (c)
            {
                case 'h': MouseHeld = true; break;
                case 'd': MouseDown = true; break;
                case 'u': MouseUp = true; break;
                default: return false;
            }
        }
        // An empty value is refused; a repeated letter changes nothing.
        return value.Length > 0;
    }

    private bool TryReadTouches(string value)
    {
        foreach (string touch in value.Split('/'))
        {
            var parts = touch.Split(':');
            // "1:Began:10,20" splits into id 1, phase Began and point (10, 20). The id may be
            // negative; a phase given as a number is refused, as with keys.
            if (parts.Length != 3
                || !int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id)
                || !Enum.TryParse(parts[1], ignoreCase: false, out TouchPhase phase) || !Enum.IsDefined(phase) || int.TryParse(parts[1], out _)
                || !TryReadPoint(parts[2], out var at))
                return false;
            Touches.Add(new Touch(id, phase, at));
        }
        return true;
    }

    private bool TryReadScreen(string value)
    {
        int x = value.IndexOf('x');
        // For "1280x720" the x is at index 4, giving 1280 and 720. NumberStyles.None refuses signs
        // and spaces, and a zero size is refused as well.
        if (x <= 0 || !int.TryParse(value[..x], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(value[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w <= 0 || h <= 0)
            return false;
        ScreenWidth = w;
        ScreenHeight = h;
        return true;
    }

    private static bool TryReadPoint(string value, out Vector2 point)
    {
        point = default;
        int comma = value.IndexOf(',');
        // Splits at the first comma; in "1,2,3" the rest, "2,3", is not a number, so the point is
        // refused.
        if (comma <= 0 || !TryNumber(value[..comma], out float x) || !TryNumber(value[(comma + 1)..], out float y)) return false;
        point = new Vector2(x, y);
        return true;
    }

    /// <summary>
    /// The "R" format reads back as the same float, and the invariant culture keeps a decimal comma
    /// from clashing with the comma between coordinates.
    /// </summary>
    internal static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// The finite check keeps NaN and infinity out of frame lengths, positions and the wheel.
    /// </summary>
    internal static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
