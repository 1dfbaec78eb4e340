using System.Buffers.Binary;

namespace Nivra.Engine;

// A look at a TrueType or OpenType file before the native rasteriser is given it: that
// one trusts every offset it reads, so a cut or garbled file crashes the process. The
// check walks what the rasteriser walks: the header, the table directory, the tables it
// needs (each inside the file and long enough), the glyph index, and the character map's
// subtables. It does not vouch for each glyph's outline, only for where they lie.
public static class FontFileCheck
{
    const uint TrueType = 0x00010000, AppleTrueType = 0x74727565 /* true */, Cff = 0x4F54544F /* OTTO */;
    const uint HeadMagic = 0x5F0F3CF5;

    // Null for a usable font, else why it is not, in a few words.
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length == 0) return "the file is empty";
        if (file.Length < 12) return "the file is too short for a font";
        uint version = U32(file, 0);
        if (version == 0x74746366 /* ttcf */) return "a font collection, not a single font";
        if (version != TrueType && version != AppleTrueType && version != Cff) return "not a TrueType or OpenType font";
        int tables = U16(file, 4);
        if (tables == 0) return "no tables";
        if (12L + 16L * tables > file.Length) return "the table directory runs past the end of the file";

        Span<(uint tag, int offset, int length)> found = stackalloc (uint, int, int)[Math.Min(tables, 64)];
        int kept = 0;
        for (int i = 0; i < tables; i++)
        {
            int at = 12 + 16 * i;
            uint tag = U32(file, at);
            long offset = U32(file, at + 8), length = U32(file, at + 12);
            if (offset + length > file.Length) return $"table {Tag(tag)} runs past the end of the file";
            if (kept < found.Length) found[kept++] = (tag, (int)offset, (int)length);
        }
        found = found[..kept];

        bool cff = version == Cff;
        foreach (string need in cff ? new[] { "cmap", "head", "hhea", "hmtx", "maxp", "CFF " } : new[] { "cmap", "head", "hhea", "hmtx", "maxp", "loca", "glyf" })
            if (Find(found, need).length == 0) return $"no {need.Trim()} table";

        var head = Table(file, Find(found, "head"));
        if (head.Length < 54 || U32(head, 12) != HeadMagic) return "a damaged head table";
        int locaFormat = S16(head, 50);
        var maxp = Table(file, Find(found, "maxp"));
        if (maxp.Length < 6) return "a damaged maxp table";
        int glyphs = U16(maxp, 4);
        if (glyphs == 0) return "no glyphs";
        var hhea = Table(file, Find(found, "hhea"));
        if (hhea.Length < 36) return "a damaged hhea table";
        int metrics = U16(hhea, 34);
        if (metrics == 0 || metrics > glyphs) return "a damaged hhea table";
        if (Table(file, Find(found, "hmtx")).Length < 4L * metrics + 2L * (glyphs - metrics)) return "a damaged hmtx table";

        if (!cff)
        {
            if (locaFormat is not (0 or 1)) return "a damaged head table";
            var loca = Table(file, Find(found, "loca"));
            int glyf = Find(found, "glyf").length;
            int entry = locaFormat == 0 ? 2 : 4;
            if (loca.Length < (long)(glyphs + 1) * entry) return "a damaged loca table";
            long previous = 0;
            for (int g = 0; g <= glyphs; g++)
            {
                long at = locaFormat == 0 ? 2L * U16(loca, g * 2) : U32(loca, g * 4);
                if (at < previous || at > glyf) return "a glyph lies outside the glyf table";
                previous = at;
            }
        }
        return CharacterMapProblem(Table(file, Find(found, "cmap")));
    }

    // The rasteriser takes the first Unicode subtable it knows; each it may take must
    // lie inside the table.
    static string? CharacterMapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4) return "a damaged cmap table";
        int count = U16(cmap, 2);
        if (4L + 8L * count > cmap.Length) return "a damaged cmap table";
        bool unicode = false;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + 8 * i), encoding = U16(cmap, 6 + 8 * i);
            long offset = U32(cmap, 8 + 8 * i);
            bool usable = platform == 0 || (platform == 3 && encoding is 1 or 10);
            if (!usable) continue;
            if (offset + 4 > cmap.Length) return "a character map lies outside the cmap table";
            int format = U16(cmap, (int)offset);
            long length = format switch
            {
                0 or 4 or 6 => U16(cmap, (int)offset + 2),
                12 or 13 when offset + 8 <= cmap.Length => U32(cmap, (int)offset + 4),
                _ => -1,
            };
            if (length < 0) return $"a character map of unknown format {format}";
            if (offset + length > cmap.Length) return "a character map runs past the cmap table";
            unicode = true;
        }
        return unicode ? null : "no Unicode character map";
    }

    static (uint tag, int offset, int length) Find(ReadOnlySpan<(uint tag, int offset, int length)> tables, string tag)
    {
        uint want = (uint)tag[0] << 24 | (uint)tag[1] << 16 | (uint)tag[2] << 8 | tag[3];
        foreach (var t in tables)
            if (t.tag == want) return t;
        return default;
    }

    static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, (uint tag, int offset, int length) t) => file.Slice(t.offset, t.length);

    static string Tag(uint tag)
    {
        Span<char> c = stackalloc char[4];
        for (int i = 0; i < 4; i++)
        {
            char ch = (char)(tag >> (24 - 8 * i) & 0xFF);
            c[i] = ch is >= ' ' and <= '~' ? ch : '?';
        }
        return new string(c).Trim();
    }

    static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b[at..]);
    static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b[at..]);
    static int S16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadInt16BigEndian(b[at..]);
}
