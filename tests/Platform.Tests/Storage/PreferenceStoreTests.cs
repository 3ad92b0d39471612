/*
 * Checks the everyday behaviour of a store: values and deletions that survive a restart, the exact
 * JSON it writes, when it writes at all, and the form that lives in memory. Most tests set values,
 * flush, and open a second store on the same SaveDirectory to stand for a restart. Where the file
 * itself matters, it is parsed or compared directly. The last test measures memory use instead of
 * values.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Barnrunner.Platform.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly SaveDirectory save = new();

    public void Dispose() => save.Dispose();

    [Fact]
    public void Values_SurviveRestart_ForAllThreeTypes()
    {
        int[] ints = [0, -1, 35, int.MinValue, int.MaxValue];
        // Includes the cases where text loses bits most easily: negative zero, the smallest and
        // the largest subnormal (float.Epsilon and 1.1754942E-38f), and NaN and the infinities,
        // which JSON has no number for.
        float[] floats =
        [
            -20f, 0.1f, 1f / 3f, -0f, float.Epsilon, 1.1754942E-38f, float.MaxValue, float.MinValue,
            1e20f, float.NaN, float.PositiveInfinity, float.NegativeInfinity,
        ];
        string[] strings = ["", "en", "quote \" backslash \\ newline \n tab \t", "Çiftçi güzeli", "العربية", "日本語", "😀"];

        var store = save.Open();
        for (int i = 0; i < ints.Length; i++) store.SetInt("ReklamKatsayı" + i, ints[i]);
        for (int i = 0; i < floats.Length; i++) store.SetFloat("Ses_" + i, floats[i]);
        for (int i = 0; i < strings.Length; i++) store.SetString("Kaykaylı çocuk " + i, strings[i]);
        store.Flush();

        var reopened = save.Open();
        // The fallbacks 99, 99f and "missing" do not occur among the saved values, so a lost key
        // cannot pass for a saved one.
        for (int i = 0; i < ints.Length; i++) Assert.Equal(ints[i], reopened.GetInt("ReklamKatsayı" + i, 99));
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("Ses_" + i, 99f)));
        // The first string is empty, so this also shows that an empty string is stored as a value
        // and not treated as a missing key.
        for (int i = 0; i < strings.Length; i++) Assert.Equal(strings[i], reopened.GetString("Kaykaylı çocuk " + i, "missing"));
        Assert.Empty(save.Log.Lines);
    }

    [Fact]
    public void File_HasTheDocumentedShape_WhenSaved()
    {
        var store = save.Open();
        store.SetInt("Altin", 35);
        store.SetFloat("VolumeSet", -20f);
        store.SetString("_language", "en");
        store.Flush();

        // Left without its closing brace because the checksum member is added at the end. The hash
        // covers the same text closed with a brace, that is, the compact document without the
        // checksum.
        const string content = """{"format":1,"ints":{"Altin":35},"floats":{"VolumeSet":-20.0},"strings":{"_language":"en"}""";
        string checksum = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(content + "}")));
        // Parsing and writing again removes the indentation but keeps the order of the members and
        // the number as written, so -20.0 must not turn into -20.
        string compact = JsonNode.Parse(File.ReadAllText(save.File))!.ToJsonString();
        Assert.Equal(content + ",\"checksum\":\"" + checksum + "\"}", compact);
    }

    [Fact]
    public void File_KeepsTurkishKeysAsUtf8Text_WhenSaved()
    {
        var store = save.Open();
        store.SetInt("ReklamKatsayı", 3);
        store.SetString("KarakterDeneme2", "Kaykaylı çocuk");
        store.Flush();

        string text = Encoding.UTF8.GetString(File.ReadAllBytes(save.File));
        // System.Text.Json escapes letters such as ı by default, so this passes only when the
        // store writes them as they are.
        Assert.Contains("\"ReklamKatsayı\": 3", text);
        Assert.Contains("\"Kaykaylı çocuk\"", text);
    }

    [Fact]
    public void Key_HoldsOnlyTheLatestType_WhenSetAsAnotherType()
    {
        var store = save.Open();
        store.SetInt("Karakter", 2);
        store.SetFloat("Karakter", 2.5f);
        store.SetString("Karakter", "two");
        store.Flush();

        // Runs the same checks on the live store and on a reopened one, since a stale entry of an
        // older type could linger in memory or come back from the file.
        foreach (var s in new[] { store, save.Open() })
        {
            Assert.True(s.HasKey("Karakter"));
            Assert.Equal("two", s.GetString("Karakter"));
            // Asking for another type than the one stored gives the fallback, here 7, or 0 for the
            // float when no fallback is passed; "two" is not converted.
            Assert.Equal(7, s.GetInt("Karakter", 7));
            Assert.Equal(0f, s.GetFloat("Karakter"));
        }
        using var document = JsonDocument.Parse(File.ReadAllBytes(save.File));
        // GetProperty throws if the section is absent, so "ints" and "floats" must be written even
        // when they are empty.
        Assert.False(document.RootElement.GetProperty("ints").TryGetProperty("Karakter", out _));
        Assert.False(document.RootElement.GetProperty("floats").TryGetProperty("Karakter", out _));
    }

    [Fact]
    public void Deletions_SurviveRestart()
    {
        var store = save.Open();
        store.SetInt("Altin", 35);
        store.SetString("_language", "tr");
        store.Flush();

        // Each step opens a fresh store, so a deletion counts only if it reached the file.
        // "_language" must outlive the removal of its neighbour and go only with DeleteAll.
        var second = save.Open();
        second.DeleteKey("Altin");
        second.Flush();
        var third = save.Open();
        Assert.False(third.HasKey("Altin"));
        Assert.Equal("tr", third.GetString("_language"));

        third.DeleteAll();
        third.Flush();
        var fourth = save.Open();
        Assert.False(fourth.HasKey("_language"));
        Assert.Equal("en", fourth.GetString("_language", "en"));
    }

    [Fact]
    public void FlushIfDirty_WritesOnlyAfterAChange()
    {
        var store = save.Open();
        store.SetInt("Altin", 35);
        Assert.True(store.IsDirty);
        store.FlushIfDirty();
        Assert.False(store.IsDirty);
        Assert.True(File.Exists(save.File));

        // a marker file proves whether the store wrote again
        SaveDirectory.Put(save.File, SaveDirectory.Saved(1));
        // Setting 35 over 35 and deleting an absent key change nothing, so the store must stay
        // clean. A write here would replace the planted gold of 1 with 35.
        store.SetInt("Altin", 35);
        store.DeleteKey("never set");
        store.FlushIfDirty();
        Assert.False(store.IsDirty);
        Assert.Equal(SaveDirectory.Saved(1), File.ReadAllText(save.File));

        // A real change must still be written, which shows that the quiet flush above was not a
        // store that had stopped saving.
        store.SetInt("Altin", 36);
        store.FlushIfDirty();
        Assert.Equal(36, save.Open().GetInt("Altin"));
    }

    [Fact]
    public void Open_CreatesTheDirectoryAndStartsEmptyWithoutLogging_WhenNothingWasSaved()
    {
        // Neither "a" nor "b" exists yet, so the store has to create the parent folder too.
        string nested = Path.Combine(save.Root, "a", "b");
        var store = PreferenceStore.Open(nested, save.Log);

        Assert.True(Directory.Exists(nested));
        Assert.False(store.HasKey("Save"));
        Assert.Empty(save.Log.Lines);
    }

    [Fact]
    public void InMemory_KeepsValuesWithoutTouchingTheDisk()
    {
        var store = PreferenceStore.InMemory(save.Log);
        store.SetInt("Altin", 5);
        store.Flush();

        // Flush clears the dirty mark even though there is no file to write; otherwise the store
        // would look unsaved for good.
        Assert.False(store.IsDirty);
        Assert.Equal(5, store.GetInt("Altin"));
        Assert.Empty(Directory.GetFileSystemEntries(save.Root));
    }

    [Fact]
    public void FirstValuesOfEachKind_AllocateNothing_InAFreshStore()
    {
        // Created before the measurement so that the array is not counted.
        string[] keys = ["Seviye2", "Seviye3", "KarakterDeneme2", "Ses"];
        // Once through on another store, so that what the runtime makes on first use is not counted.
        var warm = PreferenceStore.InMemory(save.Log);
        warm.SetInt("Altin", 1);
        warm.SetString("Dil", "en");
        warm.SetFloat("Müzik", 1f);
        var store = PreferenceStore.InMemory(save.Log);

        // Counts this thread only, so tests running in parallel do not disturb it. The store
        // already exists at this point, so the room for its first entries must have been made when
        // it was created.
        long before = GC.GetAllocatedBytesForCurrentThread();
        store.SetInt(keys[0], 4);
        store.SetInt(keys[1], 4);
        store.SetString(keys[2], "false");
        store.SetFloat(keys[3], 0.5f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        // Reading back and asserting come after the count is taken, because they may allocate
        // themselves.
        Assert.Equal("false", store.GetString(keys[2]));
        Assert.Equal(0, bytes);
    }
}
