using Barnrunner.Platform;

namespace Barnrunner.Game;

/// <summary>Typed reads and writes of the preference store through the keys of <see cref="PrefKeys"/>.</summary>
public static class PrefAccess
{
    /// <summary>The stored int, or the key's default when it is missing.</summary>
    public static int Get(this PreferenceStore store, PrefKey<int> key) => store.GetInt(key.Name, key.Default);

    /// <summary>The stored float, or the key's default when it is missing.</summary>
    public static float Get(this PreferenceStore store, PrefKey<float> key) => store.GetFloat(key.Name, key.Default);

    /// <summary>The stored string, or the key's default when it is missing.</summary>
    public static string Get(this PreferenceStore store, PrefKey<string> key) => store.GetString(key.Name, key.Default);

    /// <summary>For the few readers the catalogue lists with a default of their own.</summary>
    public static int Get(this PreferenceStore store, PrefKey<int> key, int missing) => store.GetInt(key.Name, missing);

    public static void Set(this PreferenceStore store, PrefKey<int> key, int value) => store.SetInt(key.Name, value);

    public static void Set(this PreferenceStore store, PrefKey<float> key, float value) => store.SetFloat(key.Name, value);

    public static void Set(this PreferenceStore store, PrefKey<string> key, string value) => store.SetString(key.Name, value);

    public static bool Has<T>(this PreferenceStore store, PrefKey<T> key) => store.HasKey(key.Name);

    public static void Delete<T>(this PreferenceStore store, PrefKey<T> key) => store.DeleteKey(key.Name);
}
