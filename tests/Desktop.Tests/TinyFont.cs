/*
 * Assembles the bytes of a minimal TrueType font in memory. Each helper returns one table in
 * big-endian form, and Bytes lays the tables out behind a header and directory and returns the
 * finished file. The tables depend on each other through glyph numbers: the index, the metrics and
 * the glyph count all have to describe the same three glyphs. Nothing is kept between calls, so
 * every call gives a new array the caller may alter.
 */
using System.Buffers.Binary;

namespace PandaSky.Desktop.Tests;

/// <summary>
/// A small but complete TrueType font made in the test: the tables a font loader needs, a
/// character map for 'A'..'Z', and one square outline that every letter shares through a
/// composite glyph. Its parts can be spoiled one at a time.
/// </summary>
static class TinyFont
{
    /// <summary>
    /// Changing this count also means changing the starts in Bytes and the pairs in Hmtx.
    /// </summary>
    public const int Glyphs = 3;   // 0 .notdef (empty), 1 the square, 2 a composite using 1

    /// <summary>
    /// With selfComposite, glyph 2 names itself as its part, an endless reference. With
    /// locaPastGlyphs, the end of glyph 2 lies 4000 bytes beyond the glyf table.
    /// </summary>
    public static byte[] Bytes(bool selfComposite = false, bool locaPastGlyphs = false)
    {
        var square = SimpleSquare();
        var composite = Composite(selfComposite ? 2 : 1);
        var glyf = Concat(square, composite);
        var loca = new byte[(Glyphs + 1) * 4];
        // Glyph i runs from starts[i] to starts[i + 1], so one more entry than glyphs is needed.
        // The square takes 34 bytes and the composite 18, giving 0, 0, 34, 52; the two equal
        // starts make glyph 0 empty.
        int[] starts = { 0, 0, square.Length, glyf.Length + (locaPastGlyphs ? 4000 : 0) };
        for (int i = 0; i <= Glyphs; i++) BinaryPrimitives.WriteUInt32BigEndian(loca.AsSpan(i * 4), (uint)starts[i]);

        // Ordinal sorting puts the directory records in the ascending tag order the format asks
        // for.
        var tables = new SortedDictionary<string, byte[]>(StringComparer.Ordinal)
        {
            ["cmap"] = Cmap(), ["glyf"] = glyf, ["head"] = Head(), ["hhea"] = Hhea(),
            ["hmtx"] = Hmtx(), ["loca"] = loca, ["maxp"] = Maxp(),
        };
        // Table data begins after the 12-byte header and a 16-byte record per table: 12 + 7 × 16 =
        // 124.
        int n = tables.Count, offset = 12 + n * 16;
        var file = new List<byte>();
        var header = new byte[12];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)n);
        file.AddRange(header);
        var body = new List<byte>();
        foreach (var (tag, data) in tables)
        {
            var rec = new byte[16];
            for (int i = 0; i < 4; i++) rec[i] = (byte)tag[i];
            // Taken before the data is appended, so body.Count is still this table's own start.
            BinaryPrimitives.WriteUInt32BigEndian(rec.AsSpan(8), (uint)(offset + body.Count));
            BinaryPrimitives.WriteUInt32BigEndian(rec.AsSpan(12), (uint)data.Length);
            file.AddRange(rec);
            body.AddRange(data);
            while (body.Count % 4 != 0) body.Add(0);
        }
        file.AddRange(body);
        return file.ToArray();
    }

    static byte[] Concat(params byte[][] parts) => parts.SelectMany(p => p).ToArray();
    /// <summary>
    /// The cast keeps the low 16 bits, so 0xFFFF and negative numbers both come out as the expected
    /// two bytes.
    /// </summary>
    static byte[] U16(params int[] v) { var b = new byte[v.Length * 2]; for (int i = 0; i < v.Length; i++) BinaryPrimitives.WriteInt16BigEndian(b.AsSpan(i * 2), (short)v[i]); return b; }

    static byte[] Head()
    {
        var h = new byte[54];
        BinaryPrimitives.WriteUInt32BigEndian(h, 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(h.AsSpan(12), 0x5F0F3CF5);
        BinaryPrimitives.WriteUInt16BigEndian(h.AsSpan(18), 1000);   // units per em
        BinaryPrimitives.WriteInt16BigEndian(h.AsSpan(40), 800);     // yMax
        BinaryPrimitives.WriteInt16BigEndian(h.AsSpan(42), 800);
        BinaryPrimitives.WriteInt16BigEndian(h.AsSpan(50), 1);       // long glyph index
        return h;
    }

    static byte[] Maxp() => Concat(new byte[] { 0, 0, 0x50, 0 }, U16(Glyphs));

    static byte[] Hhea()
    {
        var h = new byte[36];
        BinaryPrimitives.WriteUInt32BigEndian(h, 0x00010000);
        BinaryPrimitives.WriteInt16BigEndian(h.AsSpan(4), 800);
        BinaryPrimitives.WriteInt16BigEndian(h.AsSpan(6), -200);
        BinaryPrimitives.WriteUInt16BigEndian(h.AsSpan(10), 900);
        BinaryPrimitives.WriteUInt16BigEndian(h.AsSpan(34), Glyphs);
        return h;
    }

    static byte[] Hmtx() => U16(600, 0, 900, 50, 900, 50);

    // Format 4: 'A'..'Z' -> glyph 2, then the closing segment.
    static byte[] Cmap()
    {
        // Deltas are added modulo 65536: 'A' gives 65 + (2 - 65) = 2, and the closing 0xFFFF + 1
        // wraps to glyph 0.
        var sub = Concat(U16(4, 32, 0, 4, 4, 1, 0), U16('Z', 0xFFFF), U16(0), U16('A', 0xFFFF), U16(2 - 'A', 1), U16(0, 0));
        BinaryPrimitives.WriteUInt16BigEndian(sub.AsSpan(2), (ushort)sub.Length);
        return Concat(U16(0, 1), U16(3, 1), new byte[] { 0, 0, 0, 12 }, sub);
    }

    static byte[] SimpleSquare()
    {
        // one contour of four on-curve points with two-byte coordinates
        var head = U16(1, 50, 0, 850, 800);
        // Coordinates are steps from the previous point: x goes 50, 850, 850, 50 and y goes 0, 0,
        // 800, 800.
        var body = Concat(U16(3), U16(0), new byte[] { 1, 1, 1, 1 }, U16(50, 800, 0, -800), U16(0, 0, 800, 0));
        return Concat(head, body);
    }

    /// <summary>
    /// A contour count of -1 marks a composite. The two flags say the arguments are words and are
    /// an x, y offset, here 0, 0.
    /// </summary>
    static byte[] Composite(int part) => Concat(U16(-1, 50, 0, 850, 800), U16(0x0001 | 0x0002, part, 0, 0));
}
