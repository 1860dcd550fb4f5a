/*
 * Checks what NrbfFormatter writes in two ways: by reading it back with the same class, and by
 * decoding it with System.Formats.Nrbf, which would expose an error that the writer and reader
 * share. The theories run once per entry of SaveLayouts.all, on records from NrbfSamples.Filled,
 * so a layout added there is covered without a change here. Tests write several graphs to one
 * MemoryStream, rewind it, and read in the order written. The last two tests cover null members
 * and refusals.
 */
using System.Formats.Nrbf;
using Delve.Game.Lifecycle;

namespace Delve.Game.Tests.Save;

public sealed class NrbfRoundTripTests
{
    /// <summary>
    /// Cases carry the class name, and Layout turns it back into the layout. Array.Find returns the
    /// first match, so class names must be unique in SaveLayouts.all.
    /// </summary>
    public static TheoryData<string> Layouts()
    {
        var d = new TheoryData<string>();
        foreach (var l in SaveLayouts.all) d.Add(l.className);
        return d;
    }

    private static SaveLayout Layout(string name) => Array.Find(SaveLayouts.all, l => l.className == name)!;

    [Theory]
    [MemberData(nameof(Layouts))]
    public void EveryRecordReadsBackAsWritten(string className)
    {
        var layout = Layout(className);
        var bf = new NrbfFormatter();
        var file = new MemoryStream();
        var first = NrbfSamples.Filled(layout, 3);
        var second = NrbfSamples.Filled(layout, 4);
        bf.Serialize(file, first);
        // The count between two records of the same class shows that each read ends on its own
        // graph's last byte. Seeds 3 and 4 give numbers from 300 and from 400, so mixing up the
        // records would show.
        bf.SerializeCount(file, 7);
        bf.Serialize(file, second);
        file.Position = 0;
        NrbfSamples.AssertSame(first, bf.Deserialize(file, layout));
        Assert.Equal(7, bf.DeserializeCount(file));
        NrbfSamples.AssertSame(second, bf.Deserialize(file, layout));
        Assert.Equal(file.Length, file.Position);
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void MicrosoftsDecoderReadsEveryRecordWeWrite(string className)
    {
        var layout = Layout(className);
        var record = NrbfSamples.Filled(layout, 2);
        var bf = new NrbfFormatter();
        var file = new MemoryStream();
        bf.Serialize(file, record);
        bf.Serialize(file, record);
        file.Position = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            // The stream has to stay open for the second pass, which starts where the first decode
            // stopped.
            var root = NrbfDecoder.Decode(file, leaveOpen: true);
            // The decoder presents a boxed System.Int32 as a primitive record, not a class record,
            // so a count is compared by value and skips the member checks.
            if (layout == SaveLayouts.Count)
            {
                Assert.Equal(record.GetInt32("m_value"), Assert.IsAssignableFrom<PrimitiveTypeRecord<int>>(root).Value);
                continue;
            }
            var cls = Assert.IsAssignableFrom<ClassRecord>(root);
            AssertJudged(record, cls);
        }
        Assert.Equal(file.Length, file.Position);
    }

    /// <summary>Every member as the independent decoder sees it, under the class and library names we chose.</summary>
    private static void AssertJudged(SaveRecord r, ClassRecord cls)
    {
        Assert.Equal(r.className, cls.TypeName.FullName);
        Assert.Equal(typeof(NrbfFormatter).Assembly.FullName, cls.TypeName.AssemblyName!.FullName);
        // Compares the names as sequences, so their order in the stream must match the layout's
        // too.
        Assert.Equal(r.layout.members.Select(m => m.name), cls.MemberNames);
        foreach (var m in r.layout.members)
        {
            // A new member kind needs its own case here, because the switch has no default and
            // would pass over it.
            switch (m.type)
            {
                case SaveType.Int32: Assert.Equal(r.GetInt32(m.name), cls.GetInt32(m.name)); break;
                case SaveType.Int64: Assert.Equal(r.GetInt64(m.name), cls.GetInt64(m.name)); break;
                case SaveType.UInt32: Assert.Equal(r.GetUInt32(m.name), cls.GetUInt32(m.name)); break;
                case SaveType.Boolean: Assert.Equal(r.GetBoolean(m.name), cls.GetBoolean(m.name)); break;
                case SaveType.Single: Assert.Equal(r.GetSingle(m.name), cls.GetSingle(m.name)); break;
                case SaveType.DateTime: Assert.Equal(r.GetDateTime(m.name), cls.GetDateTime(m.name)); break;
                case SaveType.String: Assert.Equal(r.GetString(m.name), cls.GetString(m.name)); break;
                case SaveType.Int32Array:
                    Assert.Equal(r.GetInt32Array(m.name), ((SZArrayRecord<int>)cls.GetArrayRecord(m.name)!).GetArray()); break;
                case SaveType.SingleArray:
                    Assert.Equal(r.GetSingleArray(m.name), ((SZArrayRecord<float>)cls.GetArrayRecord(m.name)!).GetArray()); break;
                case SaveType.BooleanArray:
                    Assert.Equal(r.GetBooleanArray(m.name), ((SZArrayRecord<bool>)cls.GetArrayRecord(m.name)!).GetArray()); break;
                case SaveType.Enum:
                    // An enum is stored as a small class record of its own type, with the number
                    // in the field value__.
                    var e = cls.GetClassRecord(m.name)!;
                    Assert.Equal(m.className, e.TypeName.FullName);
                    Assert.Equal(r.GetEnum(m.name), e.GetInt32("value__"));
                    break;
                case SaveType.Record:
                    var inner = r.GetRecord(m.name);
                    // A null on our side must be null for the decoder as well; otherwise the
                    // nested record goes through the same checks, class and library names
                    // included.
                    if (inner == null) Assert.Null(cls.GetClassRecord(m.name));
                    else AssertJudged(inner, cls.GetClassRecord(m.name)!);
                    break;
            }
        }
    }

    [Fact]
    public void NullArraysAndNestedRecordsStayNull()
    {
        // The casts pick the Set overload, since a bare null does not say which kind of member is
        // meant.
        var r = NrbfSamples.Filled(SaveLayouts.Level, 1)
            .Set("petUnlockPayed", (int[]?)null).Set("petSelected", (int[]?)null).Set("playerUpgradeInfo", (SaveRecord?)null);
        var bf = new NrbfFormatter();
        var file = new MemoryStream();
        bf.Serialize(file, r);
        file.Position = 0;
        var back = bf.Deserialize(file, SaveLayouts.Level);
        Assert.Null(back.GetInt32Array("petUnlockPayed"));
        Assert.Null(back.GetInt32Array("petSelected"));
        Assert.Null(back.GetRecord("playerUpgradeInfo"));
        file.Position = 0;
        // Without leaveOpen the decoder closes the stream when done, so this has to be the last
        // use of the file.
        var judged = (ClassRecord)NrbfDecoder.Decode(file);
        Assert.Null(judged.GetArrayRecord("petSelected"));
        Assert.Null(judged.GetClassRecord("playerUpgradeInfo"));
    }

    [Fact]
    public void ARecordOfAnotherClassOrAMissingMemberIsRefused()
    {
        var bf = new NrbfFormatter();
        var file = new MemoryStream();
        bf.Serialize(file, NrbfSamples.Filled(SaveLayouts.UnlockableTile, 1));
        file.Position = 0;
        Assert.Throws<InvalidDataException>(() => bf.Deserialize(file, SaveLayouts.MonumentZone));
        // The refused read may have moved the position, so the stream is rewound before it is read
        // again under the right layout.
        file.Position = 0;
        var tile = bf.Deserialize(file, SaveLayouts.UnlockableTile);
        // Reading the graph succeeds here; it is the getters that refuse, first a member the
        // record lacks, then one asked for as another type.
        Assert.Throws<InvalidDataException>(() => tile.GetInt32("filled"));
        Assert.Throws<InvalidDataException>(() => tile.GetBoolean("id"));
        file.Position = 0;
        // A count is a graph with its own class, so a tile record in its place must be refused,
        // not read as a number.
        Assert.Throws<InvalidDataException>(() => bf.DeserializeCount(file));
    }
}
