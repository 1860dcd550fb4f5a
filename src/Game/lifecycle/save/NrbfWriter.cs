namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// Writes one saved record as a complete binary object graph: the stream header, the library record
/// of the game assembly, the root object with its member names and types, the strings, arrays and
/// nested objects it holds, and the message end. Nested objects and arrays are written by reference
/// after their holder, enumerations inline as an object with <c>value__</c>, as a standard writer does.
/// The bytes collect in a buffer that is reused from graph to graph.
/// </summary>
public sealed partial class NrbfWriter
{
    private byte[] buffer = new byte[4096];
    private int length;
    private int nextId;
    private int libraryId;
    private readonly Queue<(int id, SaveValue value)> pending = new();
    private readonly string libraryName;
    private byte[]? libraryBytes;
    private readonly Dictionary<SaveLayout, (int library, byte[] bytes)> metadata = new();

    /// <param name="libraryName">The library record's name: the game assembly's full name.</param>
    public NrbfWriter(string libraryName) => this.libraryName = libraryName;

    /// <summary>The bytes of the last graph written.</summary>
    public ReadOnlySpan<byte> written => buffer.AsSpan(0, length);

    /// <summary>Encodes <paramref name="root"/> as one graph into the buffer.</summary>
    public void Write(SaveRecord root)
    {
        length = 0;
        nextId = 1;
        libraryId = 0;
        pending.Clear();
        int rootId = nextId++;
        Header(rootId);
        ClassRecord(root, rootId);
        while (pending.Count > 0)
        {
            var (id, v) = pending.Dequeue();
            if (v.kind == SaveType.Record) ClassRecord((SaveRecord)v.obj!, id);
            else PrimitiveArray(id, v);
        }
        Byte((byte)NrbfRecordType.MessageEnd);
    }

    /// <summary>Encodes a count: a graph whose root is a boxed <c>System.Int32</c>.</summary>
    public void WriteCount(int count) => Write(countRecord.Set("m_value", count));

    private readonly SaveRecord countRecord = new(SaveLayouts.Count);

    private void Header(int rootId)
    {
        Byte((byte)NrbfRecordType.SerializedStreamHeader);
        Int32(rootId);
        Int32(-1);
        Int32(1);
        Int32(0);
    }

    private void ClassRecord(SaveRecord record, int id)
    {
        var layout = record.layout;
        if (!layout.systemClass) Library();
        Byte((byte)(layout.systemClass ? NrbfRecordType.SystemClassWithMembersAndTypes : NrbfRecordType.ClassWithMembersAndTypes));
        Int32(id);
        // The class name, member names and types are the same bytes every time a layout is
        // written with the same library id, so they are encoded once.
        if (metadata.TryGetValue(layout, out var cached) && cached.library == libraryId) cached.bytes.CopyTo(Room(cached.bytes.Length));
        else
        {
            int start = length;
            Metadata(layout);
            metadata[layout] = (libraryId, buffer.AsSpan(start, length - start).ToArray());
        }
        var members = layout.members;
        for (int i = 0; i < members.Length; i++) MemberValue(members[i], record.values[i]);
    }

    private void Metadata(SaveLayout layout)
    {
        String(layout.className);
        Int32(layout.memberCount);
        var members = layout.members;
        for (int i = 0; i < members.Length; i++) String(members[i].name);
        for (int i = 0; i < members.Length; i++) Byte((byte)BinaryTypeOf(members[i]));
        for (int i = 0; i < members.Length; i++) AdditionalInfo(members[i]);
        if (!layout.systemClass) Int32(libraryId);
    }

    private void Library()
    {
        if (libraryId != 0) return;
        libraryId = nextId++;
        Byte((byte)NrbfRecordType.BinaryLibrary);
        Int32(libraryId);
        libraryBytes ??= Encoded(libraryName);
        libraryBytes.CopyTo(Room(libraryBytes.Length));
    }

    private byte[] Encoded(string s)
    {
        int start = length;
        String(s);
        var bytes = buffer.AsSpan(start, length - start).ToArray();
        length = start;
        return bytes;
    }

    private static NrbfBinaryType BinaryTypeOf(SaveMember m) => m.type switch
    {
        SaveType.String => NrbfBinaryType.String,
        SaveType.Int32Array or SaveType.SingleArray or SaveType.BooleanArray => NrbfBinaryType.PrimitiveArray,
        SaveType.Record or SaveType.Enum => m.systemClass ? NrbfBinaryType.SystemClass : NrbfBinaryType.Class,
        _ => NrbfBinaryType.Primitive,
    };

    private void AdditionalInfo(SaveMember m)
    {
        switch (m.type)
        {
            case SaveType.String: break;
            case SaveType.Int32Array: Byte((byte)NrbfPrimitiveType.Int32); break;
            case SaveType.SingleArray: Byte((byte)NrbfPrimitiveType.Single); break;
            case SaveType.BooleanArray: Byte((byte)NrbfPrimitiveType.Boolean); break;
            case SaveType.Record or SaveType.Enum:
                String(m.className ?? throw new InvalidOperationException(m.name + " has no class name"));
                if (!m.systemClass) Int32(libraryId);
                break;
            default: Byte((byte)PrimitiveOf(m.type)); break;
        }
    }

    internal static NrbfPrimitiveType PrimitiveOf(SaveType t) => t switch
    {
        SaveType.Int32 => NrbfPrimitiveType.Int32,
        SaveType.Int64 => NrbfPrimitiveType.Int64,
        SaveType.UInt32 => NrbfPrimitiveType.UInt32,
        SaveType.Boolean => NrbfPrimitiveType.Boolean,
        SaveType.Single => NrbfPrimitiveType.Single,
        SaveType.DateTime => NrbfPrimitiveType.DateTime,
        _ => throw new InvalidOperationException("not a primitive: " + t),
    };
}
