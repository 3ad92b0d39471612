using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Gives the drop-down on its own object one option per key, in the current language, when it starts.</summary>
public sealed class DropdownTranslator : Component
{
    /// <summary>The language keys of the options, in option order.</summary>
    public List<string> keys = new();

    protected override void OnStart()
    {
        var dropdown = GetComponent<Dropdown>();
        if (dropdown == null) return;
        int position = dropdown.Value;
        dropdown.Options.Clear();
        foreach (var key in keys) dropdown.Options.Add(Verbora.Text(Engine, key));
        dropdown.SetWithoutNotify(position);
    }
}
