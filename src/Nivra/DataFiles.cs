using Nivra.Engine;

namespace Nivra;

// The names of what the game keeps on the player's machine. Saved games rely on
// them: a renamed file or format name is a save the next build cannot find.
static class DataFiles
{
    public static readonly DataFolderLayout Layout = new(
        AppName: "Nivra",
        StoreFile: "prefs.txt",
        BackupFile: "prefs.bak",
        LogFile: "nivra.log",
        LockFile: "nivra.lock",
        Folders: new[] { StorefrontFolder });

    public const string StorefrontFolder = "storefront";

    public const string StoreFormat = "nivra-preferences";
}
