/*
 * Decodes the scalars and strings from which the record readers are built, starting at pos and
 * leaving pos just after the bytes taken. Reads are checked by Need before data is touched, so
 * nothing at or past end is used even when the array is longer. Integers are little-endian, and
 * malformed input throws through Bad.
 */
using System.Buffers.Binary;
using System.Text;

namespace Delve.Game.Lifecycle.Save;

public sealed partial class NrbfReader
{
    /// <summary>
    /// Takes a long so that a caller's length times element size cannot wrap: 0x40000000 elements
    /// of 4 bytes would come to 0 as an int.
    /// </summary>
    private void Need(long n)
    {
        if (n < 0 || n > end - pos) throw Bad("file ends early (" + n + " bytes wanted, " + (end - pos) + " left)");
    }

    private byte ReadByte()
    {
        Need(1);
        return data[pos++];
    }

    private bool ReadBoolean()
    {
        byte b = ReadByte();
        if (b > 1) throw Bad("boolean " + b);
        return b == 1;
    }

    private int ReadInt32()
    {
        Need(4);
        int v = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(pos, 4));
        pos += 4;
        return v;
    }

    private long ReadInt64()
    {
        Need(8);
        long v = BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(pos, 8));
        pos += 8;
        return v;
    }

    /// <summary>An array length: not negative (the bytes it needs are checked by the array reader).</summary>
    private int ReadLength()
    {
        int n = ReadInt32();
        if (n < 0) throw Bad("length " + n);
        return n;
    }

    /// <summary>A length-prefixed string: its UTF-8 byte count in at most five 7-bit groups.</summary>
    private string ReadString()
    {
        uint n = 0;
        for (int shift = 0; ; shift += 7)
        {
            // Five groups use shifts 0 to 28, lowest group first, and a sixth is refused. The
            // bytes AC 02 give 44 + (2 << 7) = 300.
            if (shift > 28) throw Bad("string length");
            byte b = ReadByte();
            n |= (uint)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) break;
        }
        // The fifth group can set bit 31, which would come out negative in the casts to int below.
        if (n > int.MaxValue) throw Bad("string length");
        Need(n);
        var s = Encoding.UTF8.GetString(data, pos, (int)n);
        pos += (int)n;
        return s;
    }

    private SaveValue ReadPrimitiveTyped() => ReadRaw((NrbfPrimitiveType)ReadByte());

    /// <summary>A primitive written without a record header; the kinds the save records use.</summary>
    private SaveValue ReadRaw(NrbfPrimitiveType type) => type switch
    {
        NrbfPrimitiveType.Int32 => SaveValue.Int32(ReadInt32()),
        NrbfPrimitiveType.Int64 => SaveValue.Int64(ReadInt64()),
        NrbfPrimitiveType.UInt32 => SaveValue.UInt32((uint)ReadInt32()),
        NrbfPrimitiveType.Boolean => SaveValue.Boolean(ReadBoolean()),
        NrbfPrimitiveType.Single => new SaveValue(SaveType.Single, ReadInt32(), null),
        NrbfPrimitiveType.DateTime => new SaveValue(SaveType.DateTime, ReadInt64(), null),
        _ => throw Bad("primitive " + type),
    };
}
