using System.Globalization;
using System.Text;

namespace PandaSky.Game;

/// <summary>
/// A saved record of whole-number fields written as decimal text joined by '#', each field stored
/// with its own fixed offset added (so the text never shows the plain values). A stored number may
/// be negative. Reading is forgiving: a field that is missing or not a whole number takes the
/// caller's default and the read reports what was wrong, so a damaged record never stops a reader.
/// </summary>
public sealed class OffsetRecord
{
    /// <summary>The store key the record lives under.</summary>
    public readonly string key;
    readonly int[] offsets;

    /// <summary>Creates a record kind with one offset per field, in field order.</summary>
    public OffsetRecord(string key, params int[] offsets)
    {
        this.key = key;
        this.offsets = (int[])offsets.Clone();
    }

    /// <summary>Number of fields.</summary>
    public int FieldCount => offsets.Length;

    /// <summary>The offset of one field.</summary>
    public int OffsetOf(int field) => offsets[field];

    /// <summary>The record text for these values (one per field, in order).</summary>
    public string Format(ReadOnlySpan<int> values)
    {
        if (values.Length != offsets.Length)
            throw new ArgumentException($"record {key} has {offsets.Length} fields, got {values.Length} values");
        var sb = new StringBuilder(offsets.Length * 6);
        for (int i = 0; i < offsets.Length; i++)
        {
            if (i > 0) sb.Append('#');
            // Summed as 64-bit so a count near the int limit still round-trips.
            sb.Append(((long)values[i] + offsets[i]).ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>
    /// Reads a record text into <paramref name="into"/>. Fields that are missing or unreadable take
    /// <paramref name="defaults"/>. Returns null when the text was well formed, else a short
    /// description of the damage.
    /// </summary>
    public string Read(string text, Span<int> into, ReadOnlySpan<int> defaults)
    {
        if (into.Length != offsets.Length || defaults.Length != offsets.Length)
            throw new ArgumentException($"record {key} has {offsets.Length} fields");
        string damage = null;
        var pieces = (text ?? "").Split('#');
        for (int i = 0; i < offsets.Length; i++)
        {
            if (i >= pieces.Length) { into[i] = defaults[i]; damage ??= $"{pieces.Length} of {offsets.Length} fields"; continue; }
            if (TryField(pieces[i], i, out int v)) into[i] = v;
            else { into[i] = defaults[i]; damage ??= $"field {i} is not a number"; }
        }
        if (damage == null && pieces.Length > offsets.Length) damage = $"{pieces.Length} fields, expected {offsets.Length}";
        return damage;
    }

    /// <summary>Reads one field of a record text; false (and <paramref name="fallback"/>) when it is missing or unreadable.</summary>
    public bool TryReadField(string text, int field, int fallback, out int value)
    {
        value = fallback;
        var pieces = (text ?? "").Split('#');
        if (field >= pieces.Length || !TryField(pieces[field], field, out int v)) return false;
        value = v;
        return true;
    }

    bool TryField(string piece, int field, out int value)
    {
        value = 0;
        // A plain decimal integer with an optional leading minus sign: no spaces, no '+', no separators.
        if (piece.Length == 0 || piece.Length > 20) return false;
        int start = piece[0] == '-' ? 1 : 0;
        if (start == piece.Length) return false;
        for (int i = start; i < piece.Length; i++) if (piece[i] < '0' || piece[i] > '9') return false;
        if (!long.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long stored)) return false;
        long plain = stored - offsets[field];
        if (plain < int.MinValue || plain > int.MaxValue) return false;
        value = (int)plain;
        return true;
    }
}
