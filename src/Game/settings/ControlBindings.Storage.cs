using System.Text;
using Barnrunner.Platform;

namespace Barnrunner.Game;

// How the player's keys are kept in the save: one text under the catalogue's "Controls" key,
// "Jump=Up,W,Space/GamepadA;Slide=Down/GamepadDown;Recover=Enter/GamepadA;Pause=Escape/GamepadStart",
// keyboard keys before the slash, pad buttons after it.
public sealed partial class ControlBindings
{
    /// <summary>Reads the keys kept in <paramref name="prefs"/>; anything unknown or contradictory means the defaults, with one log line.</summary>
    public void Load(PreferenceStore prefs, DebugLog debugLog)
    {
        store = prefs;
        log = debugLog;
        SetDefaults();
        Version++;
        if (!prefs.Has(PrefKeys.Controls)) return;
        string text = prefs.Get(PrefKeys.Controls);
        var read = new ControlBindings();
        string? problem = read.Parse(text);
        if (problem != null)
        {
            debugLog.Error($"The controls kept in the save cannot be used ({problem}); playing with the default keys");
            return;
        }
        Array.Copy(read.slots, slots, slots.Length);
        RebuildKeys();
    }

    /// <summary>The text the save keeps for these keys.</summary>
    public string Format()
    {
        var text = new StringBuilder();
        foreach (var action in Actions)
        {
            if (text.Length > 0) text.Append(';');
            text.Append(action).Append('=');
            for (int d = 0; d < DeviceCount; d++)
            {
                if (d > 0) text.Append('/');
                bool first = true;
                for (int s = 0; s < Slots; s++)
                {
                    if (slots[(int)action, d, s] is not Key key) continue;
                    if (!first) text.Append(',');
                    text.Append(key);
                    first = false;
                }
            }
        }
        return text.ToString();
    }

    // Fills this table from the save's text, through the same rules as the panel; null when all was fine.
    private string? Parse(string text)
    {
        Array.Clear(slots);
        var seen = new bool[ActionCount];
        foreach (var entry in text.Split(';'))
        {
            int equals = entry.IndexOf('=');
            if (equals < 0 || !TryName(entry[..equals], out ControlAction action)) return $"unknown action in \"{entry}\"";
            if (seen[(int)action]) return $"{action} is listed twice";
            seen[(int)action] = true;
            var devices = entry[(equals + 1)..].Split('/');
            if (devices.Length != DeviceCount) return $"{action} needs keyboard keys and pad buttons";
            for (int d = 0; d < DeviceCount; d++)
            {
                var names = devices[d].Split(',');
                if (names.Length > Slots) return $"{action} has more than {Slots} keys on one device";
                for (int s = 0; s < names.Length; s++)
                {
                    if (!TryName(names[s], out Key key)) return $"unknown key \"{names[s]}\"";
                    var result = TryBind(action, (ControlDevice)d, s, key);
                    if (result.Outcome != BindOutcome.Bound) return $"{key} for {action}: {result.Outcome}";
                }
            }
        }
        // Every device of every listed action read at least one known key above.
        for (int a = 0; a < ActionCount; a++)
            if (!seen[a]) return $"{Actions[a]} is missing";
        return null;
    }

    // Names only, as the save writes them: no numbers, no other spelling.
    private static bool TryName<T>(string name, out T value) where T : struct, Enum =>
        Enum.TryParse(name, ignoreCase: false, out value) && name.Length > 0 && char.IsLetter(name[0]) && Enum.IsDefined(value);

    private void Save()
    {
        if (store == null) return;
        string text = Format();
        if (text == DefaultText) store.Delete(PrefKeys.Controls);
        else store.Set(PrefKeys.Controls, text);
    }

    // Made on first use: the default rows of the other file must stand first.
    private static string? defaultText;
    private static string DefaultText => defaultText ??= new ControlBindings().Format();
}
