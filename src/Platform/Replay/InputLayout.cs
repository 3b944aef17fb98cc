using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PandaSky.Platform;

/// <summary>
/// The fields of <see cref="InputFrame"/> as bytes: each field's name, where its bytes sit in the
/// frame and how many there are. It is found once by looking at the struct, so a field added to the
/// frame is recorded and played back without any change here; a replay lists the fields it holds by
/// name, and one made before or after a field came or went still plays (a missing field stays zero).
/// </summary>
public sealed class InputLayout
{
    /// <summary>One field: its name, the offset of its bytes in the frame and their count.</summary>
    public readonly record struct Field(string Name, int Offset, int Size);

    /// <summary>Bytes of one frame.</summary>
    public static readonly int FrameSize = Unsafe.SizeOf<InputFrame>();

    /// <summary>The fields of this build's frame, in declaration order.</summary>
    public static readonly InputLayout Current = Probe();

    /// <summary>The fields.</summary>
    public readonly Field[] Fields;

    /// <summary>A layout from a list of fields (what a replay file names).</summary>
    public InputLayout(Field[] fields) { Fields = fields; }

    /// <summary>The frame's bytes, to read or write in place.</summary>
    public static Span<byte> Bytes(ref InputFrame frame) => MemoryMarshal.AsBytes(MemoryMarshal.CreateSpan(ref frame, 1));

    /// <summary>The field of a name, or -1.</summary>
    public int IndexOf(string name)
    {
        for (int i = 0; i < Fields.Length; i++) if (Fields[i].Name == name) return i;
        return -1;
    }

    // Each field's bytes are found by setting the field to a value with no zero byte in a boxed
    // empty frame and seeing which bytes changed.
    static InputLayout Probe()
    {
        var fields = typeof(InputFrame).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        Array.Sort(fields, (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var list = new List<Field>();
        foreach (var f in fields)
        {
            object boxed = default(InputFrame);
            f.SetValue(boxed, Marker(f.FieldType));
            var frame = (InputFrame)boxed;
            var bytes = Bytes(ref frame);
            int first = bytes.IndexOfAnyExcept((byte)0);
            if (first < 0) throw new InvalidOperationException($"input field {f.Name}: its bytes cannot be found");
            list.Add(new Field(f.Name, first, SizeOf(f.FieldType)));
        }
        return new InputLayout(list.ToArray());
    }

    static int SizeOf(Type t) => (int)typeof(Unsafe).GetMethod(nameof(Unsafe.SizeOf))!.MakeGenericMethod(t).Invoke(null, null)!;

    // A value of a field's type whose every byte is non-zero.
    static object Marker(Type t)
    {
        if (t == typeof(bool)) return true;
        if (t == typeof(byte)) return (byte)0x5A;
        if (t == typeof(sbyte)) return (sbyte)0x5A;
        if (t == typeof(short)) return (short)0x5A5A;
        if (t == typeof(ushort)) return (ushort)0x5A5A;
        if (t == typeof(int)) return 0x5A5A5A5A;
        if (t == typeof(uint)) return 0x5A5A5A5Au;
        if (t == typeof(long)) return 0x5A5A5A5A5A5A5A5AL;
        if (t == typeof(float)) return BitConverter.Int32BitsToSingle(0x3A5A5A5A);
        if (t == typeof(double)) return BitConverter.Int64BitsToDouble(0x3A5A5A5A5A5A5A5AL);
        if (t.IsEnum) return Enum.ToObject(t, Convert.ChangeType(Marker(Enum.GetUnderlyingType(t)), Enum.GetUnderlyingType(t)));
        if (t.IsValueType && !t.IsPrimitive)
        {
            object inner = Activator.CreateInstance(t)!;
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)) f.SetValue(inner, Marker(f.FieldType));
            return inner;
        }
        throw new InvalidOperationException($"an input field of type {t.Name} cannot be recorded; the frame holds plain values only");
    }
}
