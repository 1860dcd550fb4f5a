/*
 * Encodes member values and primitive arrays, along with the byte-level writes used by the whole
 * writer. MemberValue puts primitives, enumerations and strings in place, but writes records and
 * arrays as references and queues them in pending, which Write empties after the root. The bytes
 * pass through Room, which reserves space and advances length.
 */
using System.Buffers.Binary;
using System.Text;

namespace Delve.Game.Lifecycle.Save;

public sealed partial class NrbfWriter
{
    /// <summary>
    /// Goes by the declared type, because the metadata written before the values has already told a
    /// reader which members lack a record byte.
    /// </summary>
    private void MemberValue(SaveMember m, SaveValue v)
    {
        switch (m.type)
        {
            case SaveType.Int32: case SaveType.UInt32: Int32((int)v.bits); return;
            // The bits already hold the float's bit pattern, so no numeric conversion takes place.
            case SaveType.Single: Int32((int)v.bits); return;
            case SaveType.Int64: case SaveType.DateTime: Int64(v.bits); return;
            case SaveType.Boolean: Byte(v.bits != 0 ? (byte)1 : (byte)0); return;
            case SaveType.Enum:
                // Comes before the class record's first byte, since it may emit a whole library
                // record and take an id. It does nothing once the graph has its library.
                Library();
                Byte((byte)NrbfRecordType.ClassWithMembersAndTypes);
                Int32(nextId++);
                String(m.className!);
                Int32(1);
                String("value__");
                Byte((byte)NrbfBinaryType.Primitive);
                Byte((byte)NrbfPrimitiveType.Int32);
                Int32(libraryId);
                Int32((int)v.bits);
                return;
        }
        if (v.kind == SaveType.Null) { Byte((byte)NrbfRecordType.ObjectNull); return; }
        if (m.type == SaveType.String)
        {
            Byte((byte)NrbfRecordType.BinaryObjectString);
            Int32(nextId++);
            String((string)v.obj!);
            return;
        }
        // The id is reserved now and travels with the value, so the object written later carries
        // the id this reference names.
        int id = nextId++;
        Byte((byte)NrbfRecordType.MemberReference);
        Int32(id);
        pending.Enqueue((id, v));
    }

    private void PrimitiveArray(int id, SaveValue v)
    {
        Byte((byte)NrbfRecordType.ArraySinglePrimitive);
        Int32(id);
        switch (v.obj)
        {
            case int[] a:
                Int32(a.Length);
                Byte((byte)NrbfPrimitiveType.Int32);
                for (int i = 0; i < a.Length; i++) Int32(a[i]);
                break;
            // A list is written exactly like an int array, so it reads back as int[].
            case List<int> a:
                Int32(a.Count);
                Byte((byte)NrbfPrimitiveType.Int32);
                for (int i = 0; i < a.Count; i++) Int32(a[i]);
                break;
            case float[] a:
                Int32(a.Length);
                Byte((byte)NrbfPrimitiveType.Single);
                for (int i = 0; i < a.Length; i++) Int32(BitConverter.SingleToInt32Bits(a[i]));
                break;
            case bool[] a:
                Int32(a.Length);
                Byte((byte)NrbfPrimitiveType.Boolean);
                for (int i = 0; i < a.Length; i++) Byte(a[i] ? (byte)1 : (byte)0);
                break;
            default: throw new InvalidOperationException("not a primitive array: " + v);
        }
    }

    /// <summary>
    /// Grows to at least double: 4090 bytes used of 4096 plus 10 more gives 8192. Growing replaces
    /// the buffer, so a span must be filled before the next call.
    /// </summary>
    private Span<byte> Room(int n)
    {
        if (length + n > buffer.Length) Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + n));
        var s = buffer.AsSpan(length, n);
        length += n;
        return s;
    }

    private void Byte(byte b) => Room(1)[0] = b;
    private void Int32(int v) => BinaryPrimitives.WriteInt32LittleEndian(Room(4), v);
    private void Int64(long v) => BinaryPrimitives.WriteInt64LittleEndian(Room(8), v);

    /// <summary>A length-prefixed string: the UTF-8 byte count in 7-bit groups, then the bytes.</summary>
    private void String(string s)
    {
        int n = Encoding.UTF8.GetByteCount(s);
        uint u = (uint)n;
        while (u >= 0x80)
        {
            // The high bit says that more groups follow; the cast keeps the low byte. A count of
            // 300 gives AC, then 02.
            Byte((byte)(u | 0x80));
            u >>= 7;
        }
        Byte((byte)u);
        Encoding.UTF8.GetBytes(s, Room(n));
    }
}
