namespace Nivra.Engine.Raylib;

// The game's two faces: the text face and a bold one for titles and bold texts. The
// engine measures texts with the text face, so that the game's own wrapping agrees
// with what is drawn.
public sealed class FontSet : IDisposable
{
    public const string RegularFile = "AveriaSerifGWF-Regular.ttf";
    public const string BoldFile = "AveriaSerifGWF-Bold.ttf";

    internal FontFace Regular { get; }
    internal FontFace Bold { get; }

    FontSet(FontFace regular, FontFace bold)
    {
        Regular = regular;
        Bold = bold ?? regular;
    }

    // Both faces being rasterised on a worker thread while the window opens.
    public sealed class Loading
    {
        internal Task<(FontFace.Prepared regular, FontFace.Prepared bold)> work;
        internal string folder;

        // On the window's thread, once it is open: the faces go to the graphics card.
        public FontSet Finish()
        {
            var (preparedRegular, preparedBold) = work.GetAwaiter().GetResult();
            var regular = FontFace.Upload(preparedRegular);
            if (regular == null)
            {
                Debug.LogWarning($"Font {RegularFile} not found in {folder}; texts will not be drawn.");
                return null;
            }
            var bold = FontFace.Upload(preparedBold);
            if (bold == null) Debug.LogWarning($"Font {BoldFile} not found in {folder}; bold texts use the text face.");
            return new FontSet(regular, bold);
        }
    }

    public static Loading BeginLoad(string folder) => new()
    {
        folder = folder,
        work = Task.Run(() =>
        {
            try { return (FontFace.Prepare(Path.Combine(folder, RegularFile)), FontFace.Prepare(Path.Combine(folder, BoldFile))); }
            catch (Exception e)
            {
                Debug.LogWarning("Fonts could not be read: " + e.Message);
                return ((FontFace.Prepared)null, (FontFace.Prepared)null);
            }
        }),
    };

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
