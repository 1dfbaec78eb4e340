namespace Nivra.Engine;

// The names a game gives to its data folder and the files in it. The folder is
// AppName, in lower case on Linux as is the custom there; Folders are created inside
// it at start-up.
public sealed record DataFolderLayout(
    string AppName,
    string StoreFile,
    string BackupFile,
    string LogFile,
    string LockFile,
    IReadOnlyList<string> Folders);
