namespace Delve.Game.Lifecycle.Save;

// Every record of a save file is a graph of its own and so repeats its class's metadata: member
// names, types, library. The reader parses each distinct metadata once and afterwards recognises
// it by its bytes, which spares the names and tables of hundreds of nuggets' records. What a
// cached entry stands for is exactly those bytes, so a file that spells a class differently (or
// under another library id) is parsed afresh; the libraries it names must exist in each graph.
public sealed partial class NrbfReader
{
    /// <summary>Distinct class metadata remembered per reader; a file of many more classes reads them afresh.</summary>
    private const int maxKnownClasses = 64;

    private readonly List<KnownClassEntry> knownClasses = new();
    private readonly List<int> libraryRefs = new(4);

    private sealed class KnownClassEntry
    {
        public NrbfRecordType recordType;
        public byte[] bytes = null!;
        public int[] libraries = null!;
        public ClassMeta meta = null!;
    }

    /// <summary>The metadata starting at the current position when its bytes were read before (and then skips them), else null.</summary>
    private ClassMeta? KnownClass(NrbfRecordType rt)
    {
        var left = data.AsSpan(pos, end - pos);
        for (int i = 0; i < knownClasses.Count; i++)
        {
            var k = knownClasses[i];
            if (k.recordType != rt || k.bytes.Length > left.Length || !left.StartsWith(k.bytes)) continue;
            for (int l = 0; l < k.libraries.Length; l++)
                if (!libraries.Contains(k.libraries[l])) throw Bad("library " + k.libraries[l] + " missing");
            pos += k.bytes.Length;
            return k.meta;
        }
        return null;
    }

    private void Remember(NrbfRecordType rt, int start, ClassMeta meta)
    {
        if (knownClasses.Count >= maxKnownClasses) return;
        knownClasses.Add(new KnownClassEntry
        {
            recordType = rt,
            bytes = data.AsSpan(start, pos - start).ToArray(),
            libraries = libraryRefs.ToArray(),
            meta = meta,
        });
    }
}
