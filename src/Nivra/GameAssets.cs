using Nivra.Engine.Raylib;

namespace Nivra;

// Where the game's fonts and pictures are: next to the executable, where the build
// copies assets/.
static class GameAssets
{
    public const string Title = "Nivra";

    static string Folder(string name) => Path.Combine(AppContext.BaseDirectory, "assets", name);

    public static string RegularFont => Path.Combine(Folder("fonts"), "AveriaSerifGWF-Regular.ttf");
    public static string BoldFont => Path.Combine(Folder("fonts"), "AveriaSerifGWF-Bold.ttf");
    public static string Pictures => Path.Combine(Folder("icons"), "icons.json");

    // Both faces being read on a worker thread while the window opens.
    public static FontSet.Loading BeginLoadingFonts() => FontSet.BeginLoad(RegularFont, BoldFont);
}
