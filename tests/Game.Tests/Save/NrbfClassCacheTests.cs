namespace Delve.Game.Tests.Save;

/// <summary>The reader recognises a class's metadata it has read before by its bytes; that must not loosen any check.</summary>
public sealed class NrbfClassCacheTests
{
    [Fact]
    public void RecordsOfOneClassShareTheLayoutReadOnceAndStillNeedTheirLibrary()
    {
        var writer = new NrbfWriter("Delve.Game");
        writer.Write(NrbfSamples.Filled(SaveLayouts.Nugget, 1));
        var graph = writer.written.ToArray();
        writer.Write(NrbfSamples.Filled(SaveLayouts.Nugget, 2));
        var second = writer.written.ToArray();

        var reader = new NrbfReader();
        reader.Reset(graph, 0, graph.Length);
        var a = (SaveRecord)reader.ReadGraph().obj!;
        reader.Reset(second, 0, second.Length);
        var b = (SaveRecord)reader.ReadGraph().obj!;
        Assert.Same(a.layout, b.layout);
        NrbfSamples.AssertSame(NrbfSamples.Filled(SaveLayouts.Nugget, 2), b);

        // The same graph without its library record: refused by a fresh reader and by one that knows the class.
        var orphan = WithoutLibrary(graph);
        Assert.Throws<InvalidDataException>(() => new NrbfReader(orphan, 0, orphan.Length).ReadGraph());
        reader.Reset(orphan, 0, orphan.Length);
        Assert.Throws<InvalidDataException>(() => reader.ReadGraph());
    }

    // Header: record type, root id, header id, major, minor (17 bytes); then the library record:
    // type 12, id, and a string whose one-byte length comes first.
    private static byte[] WithoutLibrary(byte[] graph)
    {
        const int header = 17;
        Assert.Equal(12, graph[header]);
        int length = 1 + 4 + 1 + graph[header + 5];
        var rest = new byte[graph.Length - length];
        Array.Copy(graph, rest, header);
        Array.Copy(graph, header + length, rest, header, graph.Length - header - length);
        return rest;
    }
}
