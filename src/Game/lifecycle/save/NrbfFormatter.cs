namespace Delve.Game.Lifecycle.Save;

/// <summary>
/// The formatter handed to every <c>SaveToFile(bf, file)</c> and <c>LoadFromFile(bf, file)</c>: writes
/// one record (or one count) per call as a complete graph on the open stream, and reads them back
/// in the same order. Reading expects a seekable stream (the loader passes the whole file in memory)
/// so that every length in the file can be checked against the bytes that are really left.
/// </summary>
public sealed class NrbfFormatter
{
    /// <summary>The largest save file read; the game's files are far smaller.</summary>
    public const long maxFileBytes = 64L << 20;

    private readonly NrbfWriter writer;
    private readonly NrbfReader reader = new();

    public NrbfFormatter() : this(typeof(NrbfFormatter).Assembly.FullName!) { }

    /// <param name="libraryName">The library the record classes are written under.</param>
    public NrbfFormatter(string libraryName) => writer = new NrbfWriter(libraryName);

    private readonly Dictionary<SaveLayout, SaveRecord> scratch = new();

    /// <summary>
    /// An empty record of <paramref name="layout"/> that this formatter hands out again and again: a
    /// save fills it, writes it with <see cref="Serialize"/> and fills it again for the next object,
    /// so a periodic save builds no record tree. Valid until the next call for the same layout.
    /// </summary>
    public SaveRecord Scratch(SaveLayout layout)
    {
        if (!scratch.TryGetValue(layout, out var r))
        {
            r = new SaveRecord(layout);
            scratch[layout] = r;
        }
        return r.Clear();
    }

    public void Serialize(Stream file, SaveRecord record)
    {
        writer.Write(record);
        file.Write(writer.written);
    }

    public void SerializeCount(Stream file, int count)
    {
        writer.WriteCount(count);
        file.Write(writer.written);
    }

    /// <summary>Reads the next graph and returns its root (a record, or a boxed primitive).</summary>
    public SaveValue Deserialize(Stream file)
    {
        if (!file.CanSeek) throw new ArgumentException("the save reader needs a seekable stream", nameof(file));
        long left = file.Length - file.Position;
        if (left > maxFileBytes) throw new InvalidDataException("save file too large: " + left + " bytes");
        byte[] bytes;
        int start;
        if (file is MemoryStream ms && ms.TryGetBuffer(out var segment))
        {
            bytes = segment.Array!;
            start = segment.Offset + (int)ms.Position;
        }
        else
        {
            bytes = new byte[left];
            long at = file.Position;
            file.ReadExactly(bytes);
            file.Position = at;
            start = 0;
        }
        reader.Reset(bytes, start, start + (int)left);
        var root = reader.ReadGraph();
        file.Position += reader.position - start;
        return root;
    }

    /// <summary>Reads the next graph, which must be a record of <paramref name="layout"/>'s class.</summary>
    public SaveRecord Deserialize(Stream file, SaveLayout layout)
    {
        var root = Deserialize(file);
        if (root.kind != SaveType.Record || root.obj is not SaveRecord r || !layout.Names(r.className))
            throw new InvalidDataException("expected a " + layout.className + " record, found " + Describe(root));
        return r;
    }

    /// <summary>Reads a count: a boxed <c>System.Int32</c> (as a class record or a typed primitive), not negative.</summary>
    public int DeserializeCount(Stream file)
    {
        var root = Deserialize(file);
        int count;
        if (root.kind == SaveType.Int32) count = (int)root.bits;
        else if (root.kind == SaveType.Record && root.obj is SaveRecord r && SaveLayouts.Count.Names(r.className))
            count = r.GetInt32("m_value");
        else throw new InvalidDataException("expected a count, found " + Describe(root));
        if (count < 0) throw new InvalidDataException("negative count " + count);
        return count;
    }

    private static string Describe(SaveValue v) => v.obj is SaveRecord r ? "a " + r.className + " record" : v.ToString();
}
