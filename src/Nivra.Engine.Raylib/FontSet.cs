namespace Nivra.Engine.Raylib;

// Two faces, read from the files the game names: the text face and a bold one for
// titles and bold texts. The engine measures texts with the text face, so that the
// game's own wrapping agrees with what is drawn.
public sealed class FontSet : IDisposable
{
    internal FontFace Regular { get; }
    internal FontFace Bold { get; }

    FontSet(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold;
    }

    // Both faces being rasterised on a worker thread while the window opens.
    public sealed class Loading
    {
        internal Task<(FontFace.Prepared regular, string regularProblem, FontFace.Prepared bold, string boldProblem)> work;
        internal string regularPath, boldPath;

        // On the window's thread, once it is open: the faces go to the graphics card. A
        // face that cannot be used is named once, in the log and on the console; the
        // other face stands in for it, or the library's own when neither can be used.
        public FontSet Finish()
        {
            var (preparedRegular, regularProblem, preparedBold, boldProblem) = work.GetAwaiter().GetResult();
            var regular = FontFace.Upload(preparedRegular);
            var bold = FontFace.Upload(preparedBold);
            if (regular == null && regularProblem == null) regularProblem = "the graphics card refused it";
            if (bold == null && boldProblem == null) boldProblem = "the graphics card refused it";
            var stand = regular ?? bold ?? FontFace.LibraryDefault();
            string standName = regular != null ? Path.GetFileName(regularPath) : bold != null ? Path.GetFileName(boldPath) : "the library's default face";
            if (regular == null) Complain(regularPath, regularProblem, "texts are drawn with " + standName);
            if (bold == null) Complain(boldPath, boldProblem, "bold texts are drawn with " + (regular != null ? "the text face" : standName));
            if (stand == null) return null;
            return new FontSet(regular ?? stand, bold ?? regular ?? stand);
        }

        static void Complain(string path, string problem, string instead)
        {
            string line = $"Font {Path.GetFileName(path)} in {Path.GetDirectoryName(path)} cannot be used ({problem}); {instead}.";
            Debug.LogWarning(line);
            Console.Error.WriteLine("Nivra: " + line);
        }
    }

    public static Loading BeginLoad(string regularPath, string boldPath) => new()
    {
        regularPath = regularPath,
        boldPath = boldPath,
        work = Task.Run(() =>
        {
            var regular = Read(regularPath, out string regularProblem);
            var bold = Read(boldPath, out string boldProblem);
            return (regular, regularProblem, bold, boldProblem);
        }),
    };

    static FontFace.Prepared Read(string path, out string problem)
    {
        try { return FontFace.Prepare(path, out problem); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    internal FontFace For(bool bold) => bold ? Bold : Regular;

    // Width in world units of a line whose height is characterSize.
    public float WorldWidth(string line, float characterSize) =>
        Regular.Measure(line) / FontFace.BaseSize * characterSize;

    public void MeasureTextsWithThis() => TextMeasure.Measurer = WorldWidth;

    public void Dispose()
    {
        Regular.Dispose();
        if (Bold != Regular) Bold.Dispose();
    }
}
