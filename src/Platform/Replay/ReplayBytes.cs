using System.Text;

namespace PandaSky.Platform;

/// <summary>
/// A growing byte buffer with the writes a replay needs (variable-length numbers, strings). The
/// frame loop writes into room made beforehand: <see cref="EnsureRoom"/> grows it between frames,
/// so writing during a frame allocates nothing.
/// </summary>
public sealed class ReplayWriter
{
    byte[] bytes;
    int length;

    /// <summary>A buffer with a first capacity.</summary>
    public ReplayWriter(int capacity = 256) { bytes = new byte[Math.Max(16, capacity)]; }

    /// <summary>Bytes written.</summary>
    public int Length => length;
    /// <summary>Bytes that fit before the buffer must grow.</summary>
    public int Room => bytes.Length - length;
    /// <summary>The bytes written.</summary>
    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, length);

    /// <summary>Makes sure at least <paramref name="room"/> more bytes fit without growing.</summary>
    public void EnsureRoom(int room)
    {
        if (bytes.Length - length >= room) return;
        Array.Resize(ref bytes, Math.Max(bytes.Length * 2, length + room));
    }

    /// <summary>One byte.</summary>
    public void Byte(byte b) { if (length == bytes.Length) EnsureRoom(1); bytes[length++] = b; }

    /// <summary>An unsigned number in 7-bit groups (small numbers take one byte).</summary>
    public void Var(ulong v)
    {
        while (v >= 0x80) { Byte((byte)(v | 0x80)); v >>= 7; }
        Byte((byte)v);
    }

    /// <summary>A signed number, zig-zag coded so small magnitudes stay short.</summary>
    public void Signed(long v) => Var((ulong)((v << 1) ^ (v >> 63)));

    /// <summary>Eight bytes, low first.</summary>
    public void U64(ulong v) { for (int i = 0; i < 8; i++) Byte((byte)(v >> (8 * i))); }

    /// <summary>Raw bytes with their length first.</summary>
    public void Blob(ReadOnlySpan<byte> data)
    {
        Var((ulong)data.Length);
        EnsureRoom(data.Length);
        data.CopyTo(bytes.AsSpan(length));
        length += data.Length;
    }

    /// <summary>A UTF-8 string (null is written as a length of zero and a flag).</summary>
    public void Text(string s)
    {
        if (s == null) { Byte(0); return; }
        Byte(1);
        Blob(Encoding.UTF8.GetBytes(s));
    }
}

/// <summary>Reads what a <see cref="ReplayWriter"/> wrote; running past the end is a <see cref="ReplayFormatException"/>.</summary>
public sealed class ReplayReader
{
    readonly byte[] bytes;
    readonly int end;
    int at;

    /// <summary>Reads a byte range.</summary>
    public ReplayReader(byte[] bytes, int start, int end) { this.bytes = bytes; at = start; this.end = end; }

    /// <summary>True when everything was read.</summary>
    public bool AtEnd => at >= end;

    /// <summary>One byte.</summary>
    public byte Byte()
    {
        if (at >= end) throw new ReplayFormatException("the replay ends in the middle of its contents (it is cut short or damaged)");
        return bytes[at++];
    }

    /// <summary>An unsigned 7-bit-group number.</summary>
    public ulong Var()
    {
        ulong v = 0;
        for (int shift = 0; ; shift += 7)
        {
            if (shift > 63) throw new ReplayFormatException("the replay holds a number too long to be one (it is damaged)");
            byte b = Byte();
            v |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return v;
        }
    }

    /// <summary>A count or size that must be between 0 and <paramref name="max"/>.</summary>
    public int Count(int max, string what)
    {
        ulong v = Var();
        if (v > (ulong)max) throw new ReplayFormatException($"the replay says it holds {v} {what}, more than the {max} it may (it is damaged)");
        return (int)v;
    }

    /// <summary>A zig-zag coded signed number.</summary>
    public long Signed() { ulong v = Var(); return (long)(v >> 1) ^ -(long)(v & 1); }

    /// <summary>An int that must fit in 32 bits.</summary>
    public int Int()
    {
        long v = Signed();
        if (v < int.MinValue || v > int.MaxValue) throw new ReplayFormatException("the replay holds a number out of range (it is damaged)");
        return (int)v;
    }

    /// <summary>Eight bytes, low first.</summary>
    public ulong U64() { ulong v = 0; for (int i = 0; i < 8; i++) v |= (ulong)Byte() << (8 * i); return v; }

    /// <summary>Raw bytes with their length first.</summary>
    public byte[] Blob(int max)
    {
        int n = Count(Math.Min(max, end - at), "bytes in a block");
        var b = bytes.AsSpan(at, n).ToArray();
        at += n;
        return b;
    }

    /// <summary>A UTF-8 string, or null.</summary>
    public string Text(int max = 4096)
    {
        byte flag = Byte();
        if (flag == 0) return null;
        if (flag != 1) throw new ReplayFormatException("the replay holds a text where something else belongs (it is damaged)");
        try { return new UTF8Encoding(false, true).GetString(Blob(max)); }
        catch (DecoderFallbackException) { throw new ReplayFormatException("the replay holds a text that is not UTF-8 (it is damaged)"); }
    }
}

/// <summary>A replay file that cannot be read, with a message for the player.</summary>
public sealed class ReplayFormatException : Exception
{
    /// <summary>Says why.</summary>
    public ReplayFormatException(string message) : base(message) { }
}
