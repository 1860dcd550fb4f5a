using Delve.Game.Lifecycle;

namespace Delve.Game.Tests.Save;

/// <summary>
/// A save file made by hand in the forms another standard writer may choose, not ours: a library
/// record between objects, a string written after its holder and referred to, an array shared by
/// two members and written as a general binary array after its holders, a class without its member
/// type table whose primitives come as typed member records, a run of nulls, and a count written as a
/// bare typed primitive. It holds a game with coins 1234, gems 56, two tiles of which the second
/// is paid 40, and nothing else.
/// </summary>
internal static class NrbfForeignFile
{
    public const string library = "Delve.Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";
    public static readonly DateTime lastSaved = new(2026, 12, 20);

    public static byte[] Build(bool nullsInLevel = false) => NrbfSamples.Bytes(w =>
    {
        SaveDataGraph(w);
        LevelGraph(w, nullsInLevel);
        // Count of tiles as a bare typed primitive.
        w.Header(0);
        w.Prim(NrbfPrimitiveType.Int32, 2);
        w.End();
        TileGraph(w, id: 1, layerCount: 5, payed: 0);
        TileGraph(w, id: 2, layerCount: 2, payed: 40);
        for (int i = 0; i < 4; i++) w.CountGraph(0);
    });

    private static void SaveDataGraph(BinaryWriter w)
    {
        w.Header(1);
        w.Library(2, library);
        w.ClassWithTypes(1, "SaveData", 2,
            ("gold", NrbfBinaryType.Primitive, NrbfPrimitiveType.Int64),
            ("gems", NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32),
            ("currentLevel", NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32),
            ("activeLanguage", NrbfBinaryType.String, null),
            ("languageSet", NrbfBinaryType.Primitive, NrbfPrimitiveType.Int32),
            ("audioEnabled", NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean),
            ("removedAds", NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean),
            ("firstOpen", NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean),
            ("haptics", NrbfBinaryType.Primitive, NrbfPrimitiveType.Boolean));
        w.Write(99L);
        w.Write(10);
        w.Write(0);
        w.Ref(3); // the string follows its holder
        w.Write(1);
        w.Write(true);
        w.Write(false);
        w.Write(false);
        w.Write(true);
        w.Rec(NrbfRecordType.BinaryObjectString);
        w.Write(3);
        w.Write("chs");
        w.End();
    }

    private static void LevelGraph(BinaryWriter w, bool nulls)
    {
        w.Header(1);
        w.Library(7, library);
        var p = NrbfBinaryType.Primitive;
        w.ClassWithTypes(1, "Level+DataFile", 7,
            ("lastSaved", p, NrbfPrimitiveType.DateTime), ("levelIndex", p, NrbfPrimitiveType.Int32),
            ("playerLevel", p, NrbfPrimitiveType.Int32), ("nuggetCount", p, NrbfPrimitiveType.Int32),
            ("earnedCoins", p, NrbfPrimitiveType.Int32), ("earnedGems", p, NrbfPrimitiveType.Int32),
            ("playerTile", p, NrbfPrimitiveType.Int32), ("ownedPets", p, NrbfPrimitiveType.Int32),
            ("music", p, NrbfPrimitiveType.Boolean), ("haptics", p, NrbfPrimitiveType.Boolean),
            ("unitShopVisited", p, NrbfPrimitiveType.Boolean), ("petShopVisited", p, NrbfPrimitiveType.Boolean),
            ("startedMonument", p, NrbfPrimitiveType.Boolean), ("rated", NrbfBinaryType.Class, "RateState"),
            ("petUnlockPayed", NrbfBinaryType.PrimitiveArray, NrbfPrimitiveType.Int32),
            ("petSelected", NrbfBinaryType.PrimitiveArray, NrbfPrimitiveType.Int32),
            ("playerUpgradeInfo", NrbfBinaryType.Class, "UnlockableItemInfo"));
        w.Write(lastSaved.Ticks);
        w.Write(0);
        w.Write(1);
        w.Write(0);
        w.Write(1234);
        w.Write(56);
        w.Write(1);
        w.Write(0);
        w.Write(false);
        w.Write(true);
        w.Write(true);
        w.Write(false);
        w.Write(false);
        // The enumeration inline, as the value type it is.
        w.ClassWithTypes(3, "RateState", 7, ("value__", p, NrbfPrimitiveType.Int32));
        w.Write(2);
        if (nulls)
        {
            w.Rec(NrbfRecordType.ObjectNullMultiple256);
            w.Write((byte)3);
            w.End();
            return;
        }
        w.Ref(4);
        w.Ref(4);
        w.Ref(5);
        // One single-dimension Int32 array in the general array record.
        w.Rec(NrbfRecordType.BinaryArray);
        w.Write(4);
        w.Write((byte)0);
        w.Write(1);
        w.Write(3);
        w.Write((byte)NrbfBinaryType.Primitive);
        w.Write((byte)NrbfPrimitiveType.Int32);
        w.Write(5);
        w.Write(0);
        w.Write(7);
        // The shop record without member types: each primitive is a typed member record.
        w.Rec(NrbfRecordType.ClassWithMembers);
        w.Write(5);
        w.Write("UnlockableItemInfo");
        w.Write(4);
        foreach (var n in new[] { "cost", "payed", "locked", "notify" }) w.Write(n);
        w.Write(7);
        w.Prim(NrbfPrimitiveType.Int32, 300);
        w.Prim(NrbfPrimitiveType.Int32, 120);
        w.Prim(NrbfPrimitiveType.Boolean, 0);
        w.Rec(NrbfRecordType.ObjectNull);
        w.End();
    }

    private static void TileGraph(BinaryWriter w, int id, int layerCount, int payed)
    {
        w.Header(1);
        w.Library(2, library);
        var p = NrbfBinaryType.Primitive;
        var i32 = NrbfPrimitiveType.Int32;
        w.ClassWithTypes(1, "MapTile+DataFile", 2,
            ("id", p, i32), ("layerCount", p, i32), ("removedTiles", NrbfBinaryType.PrimitiveArray, i32),
            ("payed", p, i32), ("petsBoughtInfo", NrbfBinaryType.PrimitiveArray, NrbfPrimitiveType.Boolean),
            ("petsBoughtCount", p, i32), ("specialLayerIndex", p, i32), ("remainingSpecialLayers", p, i32),
            ("shovelLevel", p, i32), ("ballCountLevel", p, i32), ("specialLayerLevel", p, i32),
            ("travelingMerchant", p, NrbfPrimitiveType.Boolean), ("speechDone", p, NrbfPrimitiveType.Boolean),
            ("holeUpgradeInfo", NrbfBinaryType.Class, "UnlockableItemInfo"));
        w.Write(id);
        w.Write(layerCount);
        w.Ref(3);
        w.Write(payed);
        w.Rec(NrbfRecordType.ObjectNull);
        w.Write(0);
        w.Write(-1);
        w.Write(0);
        w.Write(0);
        w.Write(0);
        w.Write(0);
        w.Write(false);
        w.Write(false);
        w.Rec(NrbfRecordType.ObjectNull);
        w.Rec(NrbfRecordType.ArraySinglePrimitive);
        w.Write(3);
        w.Write(2);
        w.Write((byte)NrbfPrimitiveType.Int32);
        w.Write(4);
        w.Write(9);
        w.End();
    }
}
