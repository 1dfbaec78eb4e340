/*
 * Creates a uniquely named directory under the system's temporary path and builds paths inside it
 * without creating them. Deletion errors from IO or permissions are swallowed, so they do not fail
 * a test.
 */
namespace Nivra.Engine.Tests.Storage;

// A fresh folder for one test, removed afterwards.
public sealed class TempFolder : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "nivra-test-" + Guid.NewGuid().ToString("N"));

    public TempFolder() => Directory.CreateDirectory(Root);

    public string this[string name] => Path.Combine(Root, name);

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
