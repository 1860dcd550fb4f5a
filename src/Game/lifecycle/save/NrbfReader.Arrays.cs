namespace Delve.Game.Lifecycle.Save;

public sealed partial class NrbfReader
{
    /// <summary>Longest array of objects accepted; nulls runs let a few bytes stand for many elements.</summary>
    public const int maxObjectArray = 1 << 20;

    private object ReadPrimitiveArray(NrbfPrimitiveType type, int length)
    {
        switch (type)
        {
            case NrbfPrimitiveType.Int32:
            {
                Need((long)length * 4);
                var a = new int[length];
                for (int i = 0; i < length; i++) a[i] = ReadInt32();
                return a;
            }
            case NrbfPrimitiveType.Single:
            {
                Need((long)length * 4);
                var a = new float[length];
                for (int i = 0; i < length; i++) a[i] = BitConverter.Int32BitsToSingle(ReadInt32());
                return a;
            }
            case NrbfPrimitiveType.Boolean:
            {
                Need(length);
                var a = new bool[length];
                for (int i = 0; i < length; i++) a[i] = ReadBoolean();
                return a;
            }
            default: throw Bad("array of " + type);
        }
    }

    private SaveValue[] ReadObjectArray(int length, int depth)
    {
        // Each element takes a byte, except that one null run of five bytes may stand for many.
        if (length > maxObjectArray || length > (long)(end - pos) * 256 + 1) throw Bad("array length " + length);
        var a = new SaveValue[length];
        ReadValues(a, null, null, depth);
        return a;
    }

    /// <summary>
    /// The general array record: only one dimension with a lower bound of 0 is part of the save
    /// file, whether the writer chose the plain or the offset variant or an array of arrays.
    /// </summary>
    private SaveValue ReadBinaryArray(int depth)
    {
        int id = ReadInt32();
        byte arrayType = ReadByte();
        int rank = ReadInt32();
        if (rank != 1) throw Bad("array of rank " + rank);
        int length = ReadLength();
        if (arrayType == 3 || arrayType == 4)
        {
            if (ReadInt32() != 0) throw Bad("array lower bound");
        }
        else if (arrayType != 0 && arrayType != 1) throw Bad("array kind " + arrayType);

        byte elementType = ReadByte();
        if (elementType > (byte)NrbfBinaryType.PrimitiveArray) throw Bad("element type " + elementType);
        object array;
        switch ((NrbfBinaryType)elementType)
        {
            case NrbfBinaryType.Primitive:
                array = ReadPrimitiveArray((NrbfPrimitiveType)ReadByte(), length);
                break;
            case NrbfBinaryType.PrimitiveArray:
                ReadByte();
                array = ReadObjectArray(length, depth);
                break;
            case NrbfBinaryType.SystemClass:
                ReadString();
                array = ReadObjectArray(length, depth);
                break;
            case NrbfBinaryType.Class:
                ReadString();
                RequireLibrary(ReadInt32());
                array = ReadObjectArray(length, depth);
                break;
            default:
                array = ReadObjectArray(length, depth);
                break;
        }
        Register(id, array);
        return ValueOf(array);
    }
}
