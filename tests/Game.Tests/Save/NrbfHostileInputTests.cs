/*
 * Feeds NrbfFormatter damaged or malformed streams and requires InvalidDataException as the only
 * way it may fail. Truncation and random corruption start from whole files, while the named cases
 * are built record by record through Graph, which adds the header and end record. ReadAll drives
 * these three tests: it reads without a layout, so any root class is accepted and failures come
 * from the stream itself. The last test covers a cycle, which is odd but valid and must read.
 */
using Delve.Game.Lifecycle;

namespace Delve.Game.Tests.Save;

public sealed class NrbfHostileInputTests
{
    /// <summary>Reads graphs until the bytes run out, as the loader does.</summary>
    private static void ReadAll(byte[] bytes)
    {
        var bf = new NrbfFormatter();
        var file = new MemoryStream(bytes);
        while (file.Position < file.Length) bf.Deserialize(file);
    }

    /// <summary>
    /// Five graphs in a row, a count among them, so cuts and corrupted bytes can fall in records of
    /// several layouts.
    /// </summary>
    private static byte[] OurFile()
    {
        var bf = new NrbfFormatter();
        var file = new MemoryStream();
        bf.Serialize(file, NrbfSamples.Filled(SaveLayouts.SaveData, 1));
        bf.Serialize(file, NrbfSamples.Filled(SaveLayouts.Level, 1));
        bf.SerializeCount(file, 1);
        bf.Serialize(file, NrbfSamples.Filled(SaveLayouts.MapTile, 1));
        bf.Serialize(file, NrbfSamples.Filled(SaveLayouts.Nugget, 1));
        return file.ToArray();
    }

    [Fact]
    public void EveryTruncationFailsAsBadDataUnlessItEndsBetweenGraphs()
    {
        foreach (var whole in new[] { OurFile(), NrbfForeignFile.Build() })
        {
            // Holds the offsets at which a cut leaves only whole graphs: zero, where ReadAll has
            // nothing to read, and the end of each graph.
            var boundaries = new HashSet<long> { 0 };
            var bf = new NrbfFormatter();
            var file = new MemoryStream(whole);
            while (file.Position < file.Length)
            {
                bf.Deserialize(file);
                boundaries.Add(file.Position);
            }
            for (int n = 0; n < whole.Length; n++)
            {
                var cut = whole[..n];
                // With a first graph of 100 bytes, cuts at 0 and 100 read cleanly, while 1 to 99
                // end inside it and must throw.
                if (boundaries.Contains(n)) ReadAll(cut);
                else Assert.Throws<InvalidDataException>(() => ReadAll(cut));
            }
        }
    }

    [Fact]
    public void RandomCorruptionEitherReadsOrFailsAsBadData()
    {
        var whole = OurFile();
        // The fixed seed repeats the same corruptions on each run, so a failing trial can be
        // reproduced.
        var random = new System.Random(12);
        for (int trial = 0; trial < 3000; trial++)
        {
            var bytes = (byte[])whole.Clone();
            int flips = 1 + random.Next(4);
            // A new byte may equal the old one, or land where an earlier one did, so a trial can
            // leave the file readable; that is why both outcomes pass. Another exception type
            // would escape the catch and fail the test.
            for (int f = 0; f < flips; f++) bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
            try { ReadAll(bytes); }
            catch (InvalidDataException) { }
        }
    }

    /// <summary>
    /// The header names object 1 as the root, so a body that should get past the root lookup must
    /// define an object with that id.
    /// </summary>
    private static byte[] Graph(Action<BinaryWriter> body) => NrbfSamples.Bytes(w =>
    {
        w.Header(1);
        body(w);
        w.End();
    });

    /// <summary>
    /// Each name must match an arm of the switch in the test below; an unmatched one throws
    /// ArgumentException outside the assertion and fails.
    /// </summary>
    public static TheoryData<string> HostileCases() => new()
    {
        "string length beyond the file", "array length beyond the file", "member count beyond the file",
        "objects nested without end", "null run longer than the members", "object id used twice",
        "reference to nothing", "unknown record", "class of a missing library", "no root", "foreign bytes",
        "array of two dimensions", "huge object array",
    };

    [Theory]
    [MemberData(nameof(HostileCases))]
    public void HostileStructuresFailAsBadData(string name)
    {
        // The string length FF FF FF 7F carries seven bits per byte, giving 268,435,455 bytes with
        // none of them present. The zip text is the one case that bypasses Graph, so it has no
        // valid header.
        byte[] bytes = name switch
        {
            "string length beyond the file" => Graph(w => { w.Rec(NrbfRecordType.BinaryObjectString); w.Write(1); w.Write((byte)0xFF); w.Write((byte)0xFF); w.Write((byte)0xFF); w.Write((byte)0x7F); }),
            "array length beyond the file" => Graph(w => { w.Rec(NrbfRecordType.ArraySinglePrimitive); w.Write(1); w.Write(int.MaxValue); w.Write((byte)NrbfPrimitiveType.Int32); }),
            "member count beyond the file" => Graph(w => { w.Library(2); w.Rec(NrbfRecordType.ClassWithMembers); w.Write(1); w.Write("X"); w.Write(1 << 30); }),
            "objects nested without end" => Graph(w =>
            {
                w.Library(2);
                // Each class's only member is another class, so every record opens one level
                // deeper, 200 in all. Ids start at 3 to stay clear of the library's 2.
                for (int i = 0; i < 200; i++) w.ClassWithTypes(i + 3, "N", 2, ("n", NrbfBinaryType.Class, "N"));
            }),
            "null run longer than the members" => Graph(w =>
            {
                w.Library(2);
                w.ClassWithTypes(1, "U", 2, ("a", NrbfBinaryType.String, null), ("b", NrbfBinaryType.String, null));
                // The run claims 1000 nulls where only two members are waiting.
                w.Rec(NrbfRecordType.ObjectNullMultiple); w.Write(1000);
            }),
            "object id used twice" => Graph(w =>
            {
                w.Rec(NrbfRecordType.BinaryObjectString); w.Write(1); w.Write("a");
                w.Rec(NrbfRecordType.BinaryObjectString); w.Write(1); w.Write("b");
            }),
            "reference to nothing" => Graph(w =>
            {
                w.Library(2);
                w.ClassWithTypes(1, "U", 2, ("a", NrbfBinaryType.String, null));
                // No object in the graph has id 77, so the reference cannot be resolved even once
                // the whole graph is read.
                w.Ref(77);
            }),
            "unknown record" => Graph(w => w.Write((byte)21)),
            "class of a missing library" => Graph(w => w.ClassWithTypes(1, "U", 5, ("a", NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32))),
            "no root" => Graph(w => { w.Rec(NrbfRecordType.BinaryObjectString); w.Write(2); w.Write("a"); }),
            "foreign bytes" => System.Text.Encoding.ASCII.GetBytes("PK\u0003\u0004 this is a zip, not a save"),
            "array of two dimensions" => Graph(w => { w.Rec(NrbfRecordType.BinaryArray); w.Write(1); w.Write((byte)2); w.Write(2); w.Write(2); w.Write(2); }),
            "huge object array" => Graph(w => { w.Rec(NrbfRecordType.ArraySingleObject); w.Write(1); w.Write(int.MaxValue); w.Rec(NrbfRecordType.ObjectNullMultiple); w.Write(int.MaxValue); }),
            _ => throw new ArgumentException(name),
        };
        Assert.Throws<InvalidDataException>(() => ReadAll(bytes));
    }

    [Fact]
    public void AnObjectThatRefersToItselfReadsWithoutLooping()
    {
        var bytes = Graph(w =>
        {
            w.Library(2);
            w.ClassWithTypes(1, "Loop", 2, ("self", NrbfBinaryType.Class, "Loop"));
            // Object 1 is still being read when its own member refers to it, so the reference must
            // lead to that same instance.
            w.Ref(1);
        });
        var root = (SaveRecord)new NrbfFormatter().Deserialize(new MemoryStream(bytes)).obj!;
        Assert.Same(root, root.GetRecord("self"));
    }
}
