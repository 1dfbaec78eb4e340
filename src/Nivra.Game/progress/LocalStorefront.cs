using System.Text;

namespace Nivra.Progress;

// The storefront kept in a folder of the player's data folder: the achievements granted,
// one id a line in "achievements.txt", and each cloud file as a file of its own bytes.
// Files are written whole (a temporary file renamed over the old one), so a game stopped
// mid-write keeps the previous file.
public sealed class LocalStorefront : IStorefrontClient
{
    public const string ACHIEVEMENTS_FILE = "achievements.txt";

    readonly string folder;
    readonly SortedSet<string> granted = new(StringComparer.Ordinal);
    bool dirty;

    // Lets a test put the cloud out of reach, as an account without cloud or a lost
    // connection would.
    public bool CloudReachable = true;

    public LocalStorefront(string folder) => this.folder = folder;

    public bool IsInitialized { get; private set; }

    public bool Init()
    {
        if (IsInitialized) return true;
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, ACHIEVEMENTS_FILE);
            if (File.Exists(path))
                foreach (var line in File.ReadAllLines(path, Encoding.UTF8))
                    if (IsId(line.Trim())) granted.Add(line.Trim());
            IsInitialized = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The storefront folder cannot be used ({e.Message}); no achievement will be kept");
        }
        return IsInitialized;
    }

    public IReadOnlyCollection<string> Granted => granted;

    public void SetAchievement(string id)
    {
        if (!IsInitialized || !IsId(id)) return;
        if (granted.Add(id))
        {
            dirty = true;
            Debug.Log("Achievement granted: " + id);
        }
    }

    public void StoreStats()
    {
        if (!IsInitialized || !dirty) return;
        if (WriteWhole(ACHIEVEMENTS_FILE, Encoding.UTF8.GetBytes(string.Join("\n", granted) + "\n"))) dirty = false;
    }

    public bool IsCloudEnabled() => IsInitialized && CloudReachable;

    public bool FileExists(string name) => IsCloudEnabled() && IsId(name) && File.Exists(Path.Combine(folder, name));

    public int FileRead(string name, byte[] buffer, int length)
    {
        if (!FileExists(name) || buffer == null) return 0;
        try
        {
            var bytes = File.ReadAllBytes(Path.Combine(folder, name));
            int n = Math.Min(Math.Min(length, buffer.Length), bytes.Length);
            Array.Copy(bytes, buffer, n);
            return n;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The cloud file {name} cannot be read ({e.Message})");
            return 0;
        }
    }

    public bool FileWrite(string name, byte[] data, int length)
    {
        if (!IsCloudEnabled() || !IsId(name) || data == null) return false;
        return WriteWhole(name, data.AsSpan(0, Math.Min(length, data.Length)).ToArray());
    }

    // Each write already lands whole; there is nothing left to publish.
    public void CommitFileUpdate() { }

    bool WriteWhole(string name, byte[] bytes)
    {
        string path = Path.Combine(folder, name), temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"The storefront file {name} cannot be written ({e.Message})");
            return false;
        }
    }

    // Ids and file names are the game's own words: letters, digits and "_" only, so no
    // name can reach outside the folder.
    static bool IsId(string id) =>
        !string.IsNullOrEmpty(id) && id.Length <= 64 && id.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');
}
