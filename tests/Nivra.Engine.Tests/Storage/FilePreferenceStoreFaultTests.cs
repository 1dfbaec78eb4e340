/*
 * Makes a save fail on purpose through the AtSaveStep hook, which the store calls with each step
 * it reaches, and checks what is left on disk and in memory. Changed is the flag to follow: it
 * stays true while the values in hand still have to be written, and a successful save clears it.
 */
namespace Nivra.Engine.Tests.Storage;

// A write that fails at any step keeps the old file, leaves nothing half-written beside
// it, and is tried again by the next save.
public class FilePreferenceStoreFaultTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    FilePreferenceStore Open() => new(folder["prefs.txt"], folder["prefs.bak"], "nivra-preferences");

    /// <summary>
    /// Taken from the enum, so a step added later is tested without editing this list. Swapped is
    /// left out, because the test below expects the old file still in place.
    /// </summary>
    public static TheoryData<FilePreferenceStore.SaveStep> Steps()
    {
        var data = new TheoryData<FilePreferenceStore.SaveStep>();
        foreach (var step in Enum.GetValues<FilePreferenceStore.SaveStep>())
            if (step != FilePreferenceStore.SaveStep.Swapped) data.Add(step);
        return data;
    }

    [Fact]
    public void A_store_read_whole_has_nothing_to_write_and_one_rebuilt_from_damage_has()
    {
        var store = Open();
        store.SetInt("UNLOCK", 4);
        store.Save();
        store.Save();                                              // the backup holds it too
        Assert.False(Open().Changed);

        var untouched = Open();
        untouched.DeleteKey("NOT THERE");
        Assert.False(untouched.Changed, "removing nothing changes nothing");

        // Damages only the main file; the second save above already put UNLOCK = 4 in the backup.
        File.WriteAllText(folder["prefs.txt"], "half a line");
        var rebuilt = Open();
        Assert.Equal(4, rebuilt.GetInt("UNLOCK"));
        Assert.True(rebuilt.Changed, "what the backup gave back is not yet the store on disk");
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_write_failing_at_a_step_keeps_the_old_file_and_the_next_save_writes_it(FilePreferenceStore.SaveStep step)
    {
        var store = Open();
        store.SetInt("DAY", 1);
        store.Save();
        byte[] old = File.ReadAllBytes(folder["prefs.txt"]);
        store.SetInt("DAY", 2);
        // The exception is thrown from inside Save at the chosen step, and Save has to absorb it,
        // since the call below is not guarded.
        store.AtSaveStep = at => { if (at == step) throw new IOException("No space left on device"); };

        store.Save();

        Assert.Equal(old, File.ReadAllBytes(folder["prefs.txt"]));
        Assert.False(File.Exists(folder["prefs.txt"] + ".tmp"));
        Assert.True(store.Changed, "the failed write is still to be made");
        Assert.Contains(Debug.Recent, l => l.Contains("could not save"));

        store.AtSaveStep = null;
        store.Save();
        Assert.False(store.Changed);
        Assert.Equal(2, Open().GetInt("DAY"));
    }
}
