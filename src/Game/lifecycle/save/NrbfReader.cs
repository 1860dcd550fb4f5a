namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// Reads binary object graphs back into <see cref="SaveRecord"/> trees. Accepts the forms a standard
/// writer uses for the save records besides our own: class metadata reused by id, member
/// references (also forward ones), single and multiple nulls, string references, general binary
/// arrays, boxed primitives as typed member records, library records before any object.
/// Nothing is trusted: every length and count is checked against the bytes left, nested inline
/// objects are limited to <see cref="maxDepth"/>, and anything malformed throws
/// <see cref="InvalidDataException"/>. No type is ever looked up or created by name.
/// </summary>
public sealed partial class NrbfReader
{
    /// <summary>Deepest nesting of objects written inside their holder.</summary>
    public const int maxDepth = 32;

    private byte[] data = Array.Empty<byte>();
    private int end;
    private int pos;

    private readonly Dictionary<int, object> objects = new();
    private readonly Dictionary<int, ClassMeta> metas = new();
    private readonly HashSet<int> libraries = new();
    private readonly List<SaveValue[]> containers = new();

    /// <summary>Reads the bytes <paramref name="data"/>[<paramref name="start"/>..<paramref name="end"/>).</summary>
    public NrbfReader(byte[] data, int start, int end) => Reset(data, start, end);

    public NrbfReader() { }

    /// <summary>Goes on with the bytes <paramref name="data"/>[<paramref name="start"/>..<paramref name="end"/>); the tables are kept for reuse.</summary>
    public void Reset(byte[] data, int start, int end)
    {
        if (start < 0 || end > data.Length || start > end) throw new ArgumentOutOfRangeException(nameof(start));
        this.data = data;
        pos = start;
        this.end = end;
    }

    /// <summary>The offset just after the last graph read.</summary>
    public int position => pos;

    public bool atEnd => pos >= end;

    /// <summary>Reads one whole graph, header to message end, and returns its root.</summary>
    public SaveValue ReadGraph()
    {
        objects.Clear();
        metas.Clear();
        libraries.Clear();
        containers.Clear();

        if (ReadByte() != (byte)NrbfRecordType.SerializedStreamHeader) throw Bad("no stream header");
        int rootId = ReadInt32();
        ReadInt32(); // the header id carries nothing for a plain graph
        int major = ReadInt32(), minor = ReadInt32();
        if (major != 1 || minor != 0) throw Bad("format version " + major + "." + minor);

        SaveValue? loosePrimitive = null;
        while (true)
        {
            byte rt = ReadByte();
            if (rt == (byte)NrbfRecordType.MessageEnd) break;
            if (rt == (byte)NrbfRecordType.BinaryLibrary) { ReadLibrary(); continue; }
            if (rt == (byte)NrbfRecordType.MemberPrimitiveTyped) { loosePrimitive = ReadPrimitiveTyped(); continue; }
            var v = ReadValueRecord(rt, 0);
            // A graph's top-level records are objects that others refer to; a bare null or a
            // reference among them has no holder.
            if (v.kind == SaveType.Null || v.kind == SaveType.Reference) throw Bad("loose " + (NrbfRecordType)rt);
        }

        ResolveReferences();
        if (objects.TryGetValue(rootId, out var root)) return ValueOf(root);
        // A boxed primitive may stand alone as a typed member record without an object id.
        if (loosePrimitive.HasValue) return loosePrimitive.Value;
        throw Bad("root object " + rootId + " missing");
    }

    private void ResolveReferences()
    {
        for (int c = 0; c < containers.Count; c++)
        {
            var values = containers[c];
            for (int i = 0; i < values.Length; i++)
            {
                if (values[i].kind != SaveType.Reference) continue;
                int id = (int)values[i].bits;
                if (!objects.TryGetValue(id, out var target)) throw Bad("reference to missing object " + id);
                values[i] = ValueOf(target);
            }
        }
    }

    private static SaveValue ValueOf(object o) => o switch
    {
        SaveRecord r => new SaveValue(SaveType.Record, 0, r),
        string s => new SaveValue(SaveType.String, 0, s),
        int[] a => new SaveValue(SaveType.Int32Array, 0, a),
        float[] a => new SaveValue(SaveType.SingleArray, 0, a),
        bool[] a => new SaveValue(SaveType.BooleanArray, 0, a),
        SaveValue[] a => new SaveValue(SaveType.ObjectArray, 0, a),
        _ => throw new InvalidDataException("unknown object"),
    };

    private void Register(int id, object o)
    {
        if (id == 0) throw Bad("object id 0");
        if (!objects.TryAdd(id, o)) throw Bad("object id " + id + " used twice");
    }

    private void ReadLibrary()
    {
        int id = ReadInt32();
        ReadString();
        if (!libraries.Add(id)) throw Bad("library id " + id + " used twice");
    }

    private InvalidDataException Bad(string what) => new("save file: " + what + " at byte " + pos);

    /// <summary>Class metadata as read: a layout of the member names plus how each member is encoded.</summary>
    private sealed class ClassMeta
    {
        public SaveLayout layout = null!;
        /// <summary>Null for the record kinds without a member type table: every value is a record.</summary>
        public NrbfBinaryType[]? binaryTypes;
        public NrbfPrimitiveType[] primitives = null!;
    }
}
