/*
 * Checks that NrbfFormatter reads streams holding record forms a different writer may choose. The
 * first two tests read the file NrbfForeignFile builds, graph after graph from a single
 * MemoryStream, so each read must stop exactly where the next graph begins and the calls must
 * follow the file's order. The last test writes its own bytes through NrbfSamples and reads them
 * without a layout, looking at the raw SaveValue array instead of named members.
 */
using Delve.Game.Lifecycle;

namespace Delve.Game.Tests.Save;

public sealed class NrbfForeignWriterTests
{
    [Fact]
    public void AFileInAnotherStandardWritersFormsReads()
    {
        var bf = new NrbfFormatter();
        var file = new MemoryStream(NrbfForeignFile.Build());
        var settings = bf.Deserialize(file, SaveLayouts.SaveData);
        Assert.Equal("chs", settings.GetString("activeLanguage"));
        Assert.Equal(99L, settings.GetInt64("gold"));

        var level = bf.Deserialize(file, SaveLayouts.Level);
        Assert.Equal(NrbfForeignFile.lastSaved, level.GetDateTime("lastSaved"));
        Assert.Equal(1234, level.GetInt32("earnedCoins"));
        Assert.Equal(2, level.GetEnum("rated"));
        Assert.Equal(new[] { 5, 0, 7 }, level.GetInt32Array("petUnlockPayed"));
        // Both members point at one array object in the stream, so identity is checked, not just
        // equal contents.
        Assert.Same(level.GetInt32Array("petUnlockPayed"), level.GetInt32Array("petSelected"));
        var shop = level.GetRecord("playerUpgradeInfo")!;
        Assert.Equal((300, 120, false), (shop.GetInt32("cost"), shop.GetInt32("payed"), shop.GetBoolean("locked")));
        Assert.Null(shop.GetRecord("notify"));

        Assert.Equal(2, bf.DeserializeCount(file));
        var tile = bf.Deserialize(file, SaveLayouts.MapTile);
        Assert.Equal(new[] { 4, 9 }, tile.GetInt32Array("removedTiles"));
        Assert.Null(tile.GetBooleanArray("petsBoughtInfo"));
        Assert.Equal(40, bf.Deserialize(file, SaveLayouts.MapTile).GetInt32("payed"));
        // Four zero counts end the file; with them consumed, the position check shows that no byte
        // was left over or read twice.
        for (int i = 0; i < 4; i++) Assert.Equal(0, bf.DeserializeCount(file));
        Assert.Equal(file.Length, file.Position);
    }

    /// <summary>
    /// A single run record can stand for several null members in a row, so the reader must spread
    /// its count over the members that remain.
    /// </summary>
    [Fact]
    public void ARunOfNullsCoversTheLevelRecordsLastMembers()
    {
        var bf = new NrbfFormatter();
        var file = new MemoryStream(NrbfForeignFile.Build(nullsInLevel: true));
        bf.Deserialize(file, SaveLayouts.SaveData);
        var level = bf.Deserialize(file, SaveLayouts.Level);
        Assert.Null(level.GetInt32Array("petUnlockPayed"));
        Assert.Null(level.GetInt32Array("petSelected"));
        Assert.Null(level.GetRecord("playerUpgradeInfo"));
    }

    [Fact]
    public void MetadataReusedByIdStringReferencesAndNullRunsInAnArrayRead()
    {
        var bytes = NrbfSamples.Bytes(w =>
        {
            w.Header(1);
            w.Rec(NrbfRecordType.ArraySingleObject);
            w.Write(1);
            w.Write(7);
            // The library record comes between the array's header and its first element and must
            // not use up one of the seven slots.
            w.Library(9);
            w.ClassWithTypes(2, "UnlockableItemInfo", 9,
                ("cost", NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32),
                ("payed", NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32),
                ("locked", NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean),
                ("notify", NrbfBinaryType.SystemClass, "System.Action"));
            w.Write(5); w.Write(1); w.Write(true); w.Rec(NrbfRecordType.ObjectNull);
            w.Rec(NrbfRecordType.ClassWithId);
            // The new object is 3 and takes its names and types from object 2, so only the four
            // member values follow.
            w.Write(3); w.Write(2);
            w.Write(7); w.Write(2); w.Write(false); w.Rec(NrbfRecordType.ObjectNull);
            w.Rec(NrbfRecordType.BinaryObjectString);
            w.Write(4); w.Write("eng");
            w.Ref(4);
            w.Rec(NrbfRecordType.ObjectNullMultiple256);
            // Slots: 0 and 1 are the classes, 2 the string, 3 a reference to it, 4 and 5 this run,
            // 6 a reference to object 3, seven in all.
            w.Write((byte)2);
            w.Ref(3);
            w.End();
        });
        var root = new NrbfFormatter().Deserialize(new MemoryStream(bytes));
        var items = Assert.IsType<SaveValue[]>(root.obj);
        var second = Assert.IsType<SaveRecord>(items[1].obj);
        Assert.Equal("UnlockableItemInfo", second.className);
        Assert.Equal((7, 2, false), (second.GetInt32("cost"), second.GetInt32("payed"), second.GetBoolean("locked")));
        Assert.Equal("eng", items[3].obj);
        Assert.Equal(SaveType.Null, items[4].kind);
        Assert.Equal(SaveType.Null, items[5].kind);
        Assert.Same(second, items[6].obj);
    }
}
