/*
 * Feeds FontFileCheck.Problem damaged copies of a bundled font and expects a reason for each, and
 * null for the sound file. Fonts makes the cases: Entry finds a table's directory entry, and
 * Damaged applies one change to a fresh copy.
 */
using System.Buffers.Binary;
using Nivra.Engine;

namespace Nivra.Engine.Tests.Drawing;

// Every damaged font here crashed the native rasteriser or drew nothing; each must be
// refused with a reason before it gets there, and a sound one let through.
public class FontFileCheckTests
{
    static readonly byte[] Good = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fonts", "AveriaSerifGWF-Regular.ttf"));

    // Where a table's directory entry is, by its tag.
    static int Entry(byte[] font, string tag)
    {
        // A TrueType file holds its table count at byte 4, big-endian. The directory starts at
        // byte 12 with 16 bytes per table, the tag first, the table's offset at +8 and its length
        // at +12.
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        for (int i = 0; i < tables; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + 16 * i, 4) == tag) return 12 + 16 * i;
        throw new InvalidOperationException("no " + tag);
    }

    static byte[] Damaged(Action<byte[]> damage)
    {
        // The good bytes are shared by the cases, so the damage goes into a clone.
        var copy = (byte[])Good.Clone();
        damage(copy);
        return copy;
    }

    public static TheoryData<string, byte[], string> Fonts()
    {
        // Fixed seeds give the same bytes on each run, so a failure can be repeated.
        var random = new byte[40_000];
        new System.Random(5).NextBytes(random);
        // A cut at 40 bytes leaves one whole directory entry (12 to 27) and part of the second. A
        // glyf length equal to the file's length must run past the end, as the table does not
        // start at 0. The last case follows maxp's offset and sets its glyph count to 65535.
        return new()
        {
            { "empty", Array.Empty<byte>(), "empty" },
            { "random bytes", random, "not a TrueType" },
            { "random bytes after a real header", Damaged(f => new System.Random(6).NextBytes(f.AsSpan(12))), "" },
            { "cut in half", Good[..(Good.Length / 2)], "past the end" },
            { "cut inside the table directory", Good[..40], "directory" },
            { "a table past the end", Damaged(f => BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(Entry(f, "glyf") + 12), (uint)f.Length)), "glyf" },
            { "no character map", Damaged(f => f[Entry(f, "cmap")] = (byte)'x'), "cmap" },
            { "a glyph outside its table", Damaged(f => BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(Entry(f, "glyf") + 12), 4)), "glyf" },
            { "more glyphs than metrics", Damaged(f => BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan((int)BinaryPrimitives.ReadUInt32BigEndian(f.AsSpan(Entry(f, "maxp") + 8)) + 4), 0xFFFF)), "" },
        };
    }

    [Theory]
    [MemberData(nameof(Fonts))]
    public void A_damaged_font_is_refused_with_a_reason(string what, byte[] font, string reason)
    {
        string problem = FontFileCheck.Problem(font);
        // Null means the font passed; the case's name goes into the message to tell which one did.
        Assert.True(problem != null, what + " was let through");
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void The_bundled_face_is_sound() => Assert.Null(FontFileCheck.Problem(Good));
}
