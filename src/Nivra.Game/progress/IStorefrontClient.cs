namespace Nivra.Progress;

// What the game asks of a storefront's client: achievements, the player's statistics
// and a few small per-account cloud files. Nothing here throws: a call that cannot be
// served answers false, 0 or nothing.
public interface IStorefrontClient
{
    bool Init();
    bool IsInitialized { get; }
    void SetAchievement(string id);
    void StoreStats();
    bool IsCloudEnabled();
    bool FileExists(string name);
    // The number of bytes read into the buffer, at most length; 0 when nothing could be read.
    int FileRead(string name, byte[] buffer, int length);
    bool FileWrite(string name, byte[] data, int length);
    void CommitFileUpdate();
}
