namespace Nivra.Engine.Tests.Storage;

// A fresh folder for one test, removed afterwards, and a world of its own that keeps the
// lines the test logs.
public sealed class TempFolder : IDisposable
{
    readonly World.Entry world = new World().Enter();

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "nivra-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Root);

    public string this[string name] => Path.Combine(Root, name);

    public void Dispose()
    {
        world.Dispose();
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
