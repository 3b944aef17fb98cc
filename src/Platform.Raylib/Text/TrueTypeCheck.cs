/*
 * Judges whether font bytes can be handed to the native loader, and answers with null when they
 * can or a short reason when they cannot. The path overload reads the file and passes its bytes to
 * the span overload, which runs Check and turns out-of-range reads into a reason. Check goes from
 * the table directory to the single-value fields, then the character map, then the glyph index,
 * and last the outlines, since each step relies on counts and offsets proved by the one before.
 * The first problem found ends the check.
 */
using System.Buffers.Binary;

namespace PandaSky.Platform.Raylib;

/// <summary>
/// Checks a TrueType font file in managed code before the native font loader sees it: the native
/// loader trusts every offset in the file, so a damaged font (random bytes, a file cut short)
/// ends the process instead of failing. Everything that loader reads is checked to lie inside
/// the file: the table directory, the tables it needs (head, maxp, hhea, hmtx, cmap, loca, glyf),
/// the character map it picks, and every glyph outline, composite glyphs included (no glyph may
/// contain itself).
/// </summary>
public static class TrueTypeCheck
{
    /// <summary>A font file larger than this is not taken (the usual fonts are well under 10 MB).</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    /// <summary>Null when the file is a sound TrueType font, else what is wrong with it.</summary>
    public static string Problem(string path)
    {
        byte[] data;
        try
        {
            if (!FileKind.IsRegularFile(path)) return "it is not a file";
            // Only I/O and access failures become a reason here; other exceptions pass to the
            // caller.
            data = DataFile.ReadAtMost(path, MaxFileBytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { return IoWords.Explain(ex); }
        return Problem(data);
    }

    /// <summary>Null when the bytes are a sound TrueType font, else what is wrong with them.</summary>
    public static string Problem(ReadOnlySpan<byte> f)
    {
        // The span's Slice and indexer throw when a read leaves the file, so a missed length check
        // still ends as a reason. The explicit checks remain necessary for ranges that are
        // measured but not read here, which would throw nothing.
        try { return Check(f); }
        catch (IndexOutOfRangeException) { return "a table runs past the end of the file"; }
        catch (ArgumentOutOfRangeException) { return "a table runs past the end of the file"; }
    }

    /// <summary>
    /// Where a table lies, in bytes from the start of the file. The default value has length 0, so
    /// a table missing from the directory and one listed as empty both count as not present.
    /// </summary>
    readonly struct Table
    {
        public readonly int Offset, Length;
        public Table(int offset, int length) { Offset = offset; Length = length; }
        public bool Present => Length > 0;
    }

    static ushort U16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt16BigEndian(f.Slice(at, 2));
    static short S16(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadInt16BigEndian(f.Slice(at, 2));
    static uint U32(ReadOnlySpan<byte> f, int at) => BinaryPrimitives.ReadUInt32BigEndian(f.Slice(at, 4));

    static string Check(ReadOnlySpan<byte> f)
    {
        if (f.Length < 12) return "the file is too short to be a font";
        uint version = U32(f, 0);
        if (version != 0x00010000 && version != 0x74727565 /* 'true' */) return "it is not a TrueType font";
        int numTables = U16(f, 4);
        if (numTables == 0 || numTables > 256) return "its table count is not plausible";
        // The header takes 12 bytes and each directory record 16, so 10 tables need 172 bytes.
        if (12 + numTables * 16 > f.Length) return "its table directory runs past the end of the file";

        Table head = default, maxp = default, hhea = default, hmtx = default, cmap = default, loca = default, glyf = default;
        for (int i = 0; i < numTables; i++)
        {
            int rec = 12 + i * 16;
            uint tag = U32(f, rec);
            // Both fields are unsigned 32-bit, so they are added as long to keep the sum from
            // wrapping. Once the sum is within the file length, the casts to int below lose
            // nothing.
            long off = U32(f, rec + 8), len = U32(f, rec + 12);
            if (off + len > f.Length) return $"table '{TagText(tag)}' runs past the end of the file";
            var t = new Table((int)off, (int)len);
            // When a tag is listed twice, the later record replaces the earlier one.
            switch (TagText(tag))
            {
                case "head": head = t; break;
                case "maxp": maxp = t; break;
                case "hhea": hhea = t; break;
                case "hmtx": hmtx = t; break;
                case "cmap": cmap = t; break;
                case "loca": loca = t; break;
                case "glyf": glyf = t; break;
            }
        }
        if (!head.Present || !maxp.Present || !hhea.Present || !hmtx.Present || !cmap.Present || !loca.Present || !glyf.Present)
            return "a table every TrueType font needs is missing";
        if (head.Length < 54 || U32(f, head.Offset + 12) != 0x5F0F3CF5) return "its header is damaged";
        int locFormat = S16(f, head.Offset + 50);
        if (locFormat != 0 && locFormat != 1) return "its header is damaged";
        if (maxp.Length < 6) return "its glyph count is damaged";
        int glyphs = U16(f, maxp.Offset + 4);
        if (glyphs == 0) return "it has no glyphs";
        if (hhea.Length < 36) return "its metrics header is damaged";
        int hMetrics = U16(f, hhea.Offset + 34);
        // The first hMetrics glyphs have 4-byte entries and the rest 2-byte ones: 100 glyphs with
        // hMetrics 98 need 98 * 4 + 2 * 2 = 396 bytes.
        if (hMetrics == 0 || hMetrics > glyphs || hmtx.Length < hMetrics * 4 + (glyphs - hMetrics) * 2) return "its glyph metrics are damaged";

        string why = CheckCmap(f, cmap, glyphs);
        if (why != null) return why;

        // One entry more than there are glyphs: glyph g occupies starts[g] up to starts[g + 1], so
        // the last glyph needs an end too.
        var starts = new int[glyphs + 1];
        int entry = locFormat == 0 ? 2 : 4;
        if (loca.Length < (glyphs + 1) * entry) return "its glyph index is cut short";
        for (int g = 0; g <= glyphs; g++)
        {
            // The short format stores half the byte offset, so a stored 50 means byte 100; the
            // long format stores the offset itself.
            long at = locFormat == 0 ? U16(f, loca.Offset + g * 2) * 2L : U32(f, loca.Offset + g * 4);
            // Offsets may repeat (an empty glyph) but not go down. CheckGlyph relies on this: its
            // end is never before its start, and both lie within glyf.
            if (at > glyf.Length || (g > 0 && at < starts[g - 1])) return "its glyph index points outside the glyphs";
            starts[g] = (int)at;
        }
        var state = new byte[glyphs];   // 0 unseen, 1 being checked, 2 sound
        for (int g = 0; g < glyphs; g++)
        {
            why = CheckGlyph(f, glyf.Offset, starts, g, state, 0);
            if (why != null) return why;
        }
        return null;
    }

    /// <summary>
    /// Takes the highest byte first, so 0x68656164 gives "head".
    /// </summary>
    static string TagText(uint tag) => new(new[] { (char)(tag >> 24), (char)((tag >> 16) & 0xFF), (char)((tag >> 8) & 0xFF), (char)(tag & 0xFF) });

    // The native loader takes the first Unicode map (Windows Unicode BMP or full, or a Unicode
    // platform map) and reads it without bounds checks: that map must be whole.
    static string CheckCmap(ReadOnlySpan<byte> f, Table cmap, int glyphs)
    {
        if (cmap.Length < 4) return "its character map is damaged";
        int n = U16(f, cmap.Offset + 2);
        if (4 + n * 8 > cmap.Length) return "its character map is damaged";
        int chosen = -1;
        // Stops at the first record accepted, because the map checked has to be the one the loader
        // will read.
        for (int i = 0; i < n && chosen < 0; i++)
        {
            int rec = cmap.Offset + 4 + i * 8;
            int platform = U16(f, rec), encoding = U16(f, rec + 2);
            if (platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10))) chosen = (int)U32(f, rec + 4);
        }
        if (chosen < 0) return "it has no Unicode character map";
        if ((long)chosen + 4 > cmap.Length) return "its character map is damaged";
        // The room runs to the end of the cmap table, not to the length the map states for itself.
        int sub = cmap.Offset + chosen, room = cmap.Length - chosen;
        switch (U16(f, sub))
        {
            case 0:
                return room >= 262 ? null : "its character map is cut short";
            case 4:
            {
                if (room < 14) return "its character map is cut short";
                int segX2 = U16(f, sub + 6);
                if (segX2 == 0 || (segX2 & 1) != 0) return "its character map is damaged";
                // Four arrays of segX2 bytes each, with 2 bytes between the first two. With segX2
                // = 8 they start at 14, 24, 32 and 40 from the map's start, and the map needs at
                // least 48 bytes.
                int ends = sub + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
                if (ranges + segX2 > sub + room) return "its character map is cut short";
                for (int s = 0; s < segX2 / 2; s++)
                {
                    int rangeOffset = U16(f, ranges + s * 2);
                    if (rangeOffset == 0) continue;
                    int first = U16(f, starts + s * 2), last = U16(f, ends + s * 2);
                    if (last < first) continue;
                    // A range offset counts from its own entry. For offset 4 and characters 65 to
                    // 90, the last glyph number ends 4 + 50 + 2 = 56 bytes after that entry.
                    long lastAt = ranges + s * 2L + rangeOffset + (last - first) * 2L + 2;
                    if (lastAt > sub + room) return "its character map points outside itself";
                }
                return null;
            }
            case 6:
            {
                if (room < 10) return "its character map is cut short";
                int count = U16(f, sub + 8);
                return 10 + count * 2 <= room ? null : "its character map is cut short";
            }
            case 12:
            case 13:
            {
                if (room < 16) return "its character map is cut short";
                // Held as long so that a huge group count times 12 cannot wrap and pass the test.
                long groups = U32(f, sub + 12);
                return 16 + groups * 12 <= room ? null : "its character map is cut short";
            }
            default:
                return "its character map has a form the font loader does not read";
        }
    }

    const int MaxCompositeDepth = 8;

    /// <summary>
    /// Checks one glyph and, for a composite, its parts by recursion. The shared state array spares
    /// a part used by many glyphs a second check, and a part met again while still marked 1 reveals
    /// a cycle. Nesting deeper than MaxCompositeDepth gets the same message.
    /// </summary>
    static string CheckGlyph(ReadOnlySpan<byte> f, int glyf, int[] starts, int g, byte[] state, int depth)
    {
        if (state[g] == 2) return null;
        if (state[g] == 1 || depth > MaxCompositeDepth) return $"glyph {g} contains itself";
        int start = glyf + starts[g], end = glyf + starts[g + 1];
        if (end == start) { state[g] = 2; return null; }
        if (end - start < 10) return $"glyph {g} is cut short";
        state[g] = 1;
        int contours = S16(f, start);
        int at = start + 10;
        if (contours >= 0)
        {
            // The 2 extra bytes are the instruction length, which is read even with no contours.
            if (at + contours * 2 + 2 > end) return $"glyph {g} is cut short";
            // Each contour stores the index of its last point, so the final one plus 1 is the
            // point count. The loop below makes sure no earlier contour ends later.
            int points = contours == 0 ? 0 : U16(f, at + (contours - 1) * 2) + 1;
            for (int c = 1; c < contours; c++)
                if (U16(f, at + c * 2) < U16(f, at + (c - 1) * 2)) return $"glyph {g} has damaged contours";
            at += contours * 2;
            int instructions = U16(f, at);
            at += 2 + instructions;
            if (at > end) return $"glyph {g} is cut short";
            int xBytes = 0, yBytes = 0;
            for (int p = 0; p < points;)
            {
                if (at >= end) return $"glyph {g} is cut short";
                int flag = f[at++], repeat = 1;
                if ((flag & 8) != 0)
                {
                    if (at >= end) return $"glyph {g} is cut short";
                    repeat += f[at++];
                }
                // A coordinate takes 1 byte when its short bit is set, none when it repeats the
                // previous value, else 2. The sizes are only summed here, then compared with the
                // glyph's end after the loop.
                int xs = (flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2;
                int ys = (flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2;
                // A repeat may run past the last point: at point 8 of 10 with repeat 4, only 2
                // points add coordinate bytes.
                int take = Math.Min(repeat, points - p);
                xBytes += xs * take; yBytes += ys * take;
                p += repeat;
            }
            if (at + xBytes + yBytes > end) return $"glyph {g} is cut short";
        }
        else
        {
            while (true)
            {
                if (at + 4 > end) return $"glyph {g} is cut short";
                int flags = U16(f, at), part = U16(f, at + 2);
                at += 4;
                if (part >= state.Length) return $"glyph {g} uses a glyph that does not exist";
                // A part's record varies in length with its flags. Flags 0x29 mean 4 bytes of
                // arguments and 2 of scale after the first 4 bytes, with another part following
                // (0x20).
                at += (flags & 1) != 0 ? 4 : 2;
                if ((flags & 8) != 0) at += 2;
                else if ((flags & 0x40) != 0) at += 4;
                else if ((flags & 0x80) != 0) at += 8;
                if (at > end) return $"glyph {g} is cut short";
                string why = CheckGlyph(f, glyf, starts, part, state, depth + 1);
                if (why != null) return why;
                if ((flags & 0x20) == 0) break;
            }
        }
        state[g] = 2;
        return null;
    }
}
