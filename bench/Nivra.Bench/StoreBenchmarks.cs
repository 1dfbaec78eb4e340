/*
 * Times saving and loading a file-backed preference store of 5,000 mixed keys. Setup writes the
 * file once in a temporary folder of its own, so the load finds it on disk, and cleanup deletes
 * that folder.
 */
using BenchmarkDotNet.Attributes;
using Nivra.Engine;

namespace Nivra.Bench;

// A saved game with every deck, counter and unlock key: about 5,000 keys.
[MemoryDiagnoser]
public class StoreBenchmarks
{
    string folder;
    FilePreferenceStore store;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "nivra-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        store = new FilePreferenceStore(Path.Combine(folder, "prefs.txt"), Path.Combine(folder, "prefs.bak"), "nivra-preferences");
        for (int i = 0; i < 5000; i++)
        {
            // The remainder spreads the three value types almost evenly: 1,667 ints, 1,667 floats
            // and 1,666 strings.
            switch (i % 3)
            {
                case 0: store.SetInt("PDECK_" + i, i); break;
                case 1: store.SetFloat("TEMP_" + i, i * 0.25f); break;
                default: store.SetString("CARD_" + i, "fire|S|M,P|" + i); break;
            }
        }
        store.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, recursive: true);

    [Benchmark]
    public void Save5000Keys() => store.Save();

    /// <summary>
    /// Opens a new store on the paths and format Setup used; returning the count keeps the load
    /// from being optimised away.
    /// </summary>
    [Benchmark]
    public int Load5000Keys() =>
        new FilePreferenceStore(Path.Combine(folder, "prefs.txt"), Path.Combine(folder, "prefs.bak"), "nivra-preferences").Count;
}
