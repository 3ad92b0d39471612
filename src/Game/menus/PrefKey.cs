namespace Barnrunner.Game;

/// <summary>
/// A preference key: the name it is stored under, its value type and the value a reader gets when
/// it is missing. Read and write it through <see cref="PrefAccess"/>, so the default lives here only.
/// </summary>
public readonly record struct PrefKey<T>(string Name, T Default)
{
    /// <summary>The stored name, for the store's untyped operations (has key, delete).</summary>
    public static implicit operator string(PrefKey<T> key) => key.Name;

    public override string ToString() => Name;
}
