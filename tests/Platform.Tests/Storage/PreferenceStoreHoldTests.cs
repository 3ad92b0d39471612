/*
 * Checks what a store does when its values are held and released, and when they are copied through
 * a snapshot. The first test works in a real folder of its own: it saves, changes values while
 * held, releases, and compares the file's bytes with those taken before the hold. The second stays
 * in memory and feeds the text from Snapshot back through FromSnapshot, then feeds it malformed
 * text to see the refusal.
 */
namespace Barnrunner.Platform.Tests.Storage;

public class PreferenceStoreHoldTests
{
    [Fact]
    public void Hold_LeavesTheSaveByteForByte_AndReleasePutsTheValuesBack()
    {
        string dir = Directory.CreateTempSubdirectory("barnrunner-hold-").FullName;
        try
        {
            var log = new DebugLog(null);
            byte[] before;
            using (var store = PreferenceStore.Open(dir, log))
            {
                store.SetInt("Altin", 40);
                store.Flush();
                before = File.ReadAllBytes(Path.Combine(dir, PreferenceStore.FileName));

                store.Hold();
                // Held changes cover an overwrite, a new key and a deletion of a key that was
                // never set, so Release has to undo more than one kind of edit.
                store.SetInt("Altin", 900);
                store.SetString("KarakterDeneme2", "true");
                store.DeleteKey("Seviye_1");
                // Both ways of saving are tried while held, since either one could let 900 reach
                // the file.
                store.FlushIfDirty();
                store.Flush();
                Assert.Equal(900, store.GetInt("Altin"));
                store.Release();

                Assert.Equal(40, store.GetInt("Altin"));
                Assert.False(store.HasKey("KarakterDeneme2"));
                // A flush after the release must find nothing left over from the hold to write;
                // the byte comparison below covers this one too.
                store.Flush();
            }

            Assert.Equal(before, File.ReadAllBytes(Path.Combine(dir, PreferenceStore.FileName)));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void Snapshot_StartsAStoreInMemoryWithTheSameValues()
    {
        var log = new DebugLog(null);
        var store = PreferenceStore.InMemory(log);
        store.SetInt("Altin", 7);
        store.SetFloat("VolumeSet", -20.5f);
        store.SetString("_language", "jp");

        var copy = PreferenceStore.FromSnapshot(store.Snapshot(), log, out string? problem);

        Assert.True(copy != null, problem);
        Assert.Equal((7, -20.5f, "jp"), (copy.GetInt("Altin"), copy.GetFloat("VolumeSet"), copy.GetString("_language")));
        // An array where the ints object belongs gives null and a problem text rather than an
        // exception or an empty store.
        Assert.Null(PreferenceStore.FromSnapshot("{\"format\":1,\"ints\":[]}", log, out problem));
        Assert.NotNull(problem);
    }
}
