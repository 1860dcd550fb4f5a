/*
 * Takes a world through a real save file and back, and loads files built by another writer. The
 * round-trip tests start a SaveWorld, change its state, call DataManager.Save and start the same
 * SaveWorld again, which loads the file just written. State lives largely in statics such as
 * Level.tiles, World and pd.saveData, so it has to be looked up again after the second start. An
 * empty RecoveryFolders shows that the file was accepted and not set aside for a new game.
 */
using System.Formats.Nrbf;

namespace Delve.Game.Tests.Save;

public sealed class SaveFileWorldTests
{
    [Fact]
    public void ANewGameIsSavedAndComesBackWithItsBalancesSettingsAndShops()
    {
        using var w = new SaveWorld();
        var level = w.Start();
        Assert.Equal(2, Level.tileCount);
        // The balances and settings below are moved away from their starting values, so falling
        // back to a new game could not pass for a successful load.
        level.earnedCoins = 4321;
        level.earnedGems = 17;
        level.ownedPets = 1;
        level.rated = RateState.Refused;
        level.petUnlockPayed = new[] { 3, 2, 1 };
        Level.petSelected = new[] { 0, 2, 0 };
        level.playerUpgradeInfo.payed = 9;
        level.unitShopVisited = true;
        World.music = false;
        World.levelIndex = 0;
        World.playerLevel = 6;
        pd.saveData.activeLanguage = "chs";
        // 1L << 33 is 8,589,934,592, more than an int holds, so a gold value cut to 32 bits would
        // show.
        pd.saveData.gold = 1L << 33;
        DataManager.Save();
        Assert.True(File.Exists(w.file));
        // The save is written under the .tmp name first; nothing may be left there after a
        // success.
        Assert.False(File.Exists(w.file + ".tmp"));

        level = w.Start();
        Assert.Equal((4321, 17, 1), (level.earnedCoins, level.earnedGems, level.ownedPets));
        Assert.Equal(RateState.Refused, level.rated);
        Assert.Equal(new[] { 3, 2, 1 }, level.petUnlockPayed);
        Assert.Equal(new[] { 0, 2, 0 }, Level.petSelected);
        Assert.Equal(9, level.playerUpgradeInfo.payed);
        Assert.True(level.unitShopVisited);
        Assert.False(World.music);
        Assert.Equal(6, World.playerLevel);
        Assert.Equal("chs", pd.saveData.activeLanguage);
        Assert.Equal(1L << 33, pd.saveData.gold);
        Assert.False(pd.saveData.firstOpen);
        Assert.Equal(2, Level.tileCount);
        Assert.Equal(new[] { 1, 2 }, Level.tiles.Select(t => t.id));
        Assert.Empty(w.RecoveryFolders());
    }

    [Fact]
    public void TheDugBlocksOfTheLayerBeingDugStayDugAndASaveRestartsTheTimer()
    {
        using var w = new SaveWorld();
        var level = w.Start();
        var layer = Level.tiles[0].previousLayer;
        // The ids are noted now because the restart builds new layer and block objects; the ids
        // are what can be compared across it.
        var dug = new[] { layer.blocks[0].id, layer.blocks[3].id, layer.blocks[7].id };
        layer.blocks[0].Destroy();
        layer.blocks[3].Destroy();
        layer.blocks[7].Destroy();
        // A non-zero value, so that the reset to 0 by Save can be seen.
        level.saveTime = 12f;
        DataManager.Save();
        Assert.Equal(0f, level.saveTime);

        w.Start();
        layer = Level.tiles[0].previousLayer;
        // Sorted on both sides, as the order of the removed ids does not matter.
        Assert.Equal(dug.OrderBy(i => i), layer.removedTiles.OrderBy(i => i));
        // Goes through the whole layer, so a block dug by mistake fails as well as one that came
        // back.
        foreach (var b in layer.blocks) Assert.Equal(!dug.Contains(b.id), b.active);
    }

    [Fact]
    public void ABoughtTileAndAPartPaymentOnTheNextComeBack()
    {
        using var w = new SaveWorld();
        w.Start();
        var bought = Level.tiles[1];
        // Paying the full cost and unlocking buys tile 2 and puts a third up for sale, which takes
        // the count from 2 to 3.
        bought.Pay(bought.cost);
        bought.Unlock(bought.cost);
        Assert.Equal(3, Level.tileCount);
        // A part payment on the tile now for sale; it must come back as 11, with the tile still in
        // the list.
        Level.tiles[2].Pay(11);
        DataManager.Save();

        w.Start();
        Assert.Empty(w.RecoveryFolders());
        Assert.Equal(new[] { 1, 2, 3 }, Level.tiles.Select(t => t.id));
        Assert.Equal(Level.tiles[1].cost, Level.tiles[1].payed);
        Assert.Equal(11, Level.tiles[2].payed);
    }

    [Fact]
    public void MicrosoftsDecoderReadsTheWholeFileInTheRecordSequence()
    {
        using var w = new SaveWorld();
        w.Start();
        DataManager.Save();
        var names = new List<string>();
        using (var file = File.OpenRead(w.file))
        {
            // The file is a run of separate NRBF messages, one per record or count, so the decoder
            // is called until the end. leaveOpen keeps the stream usable for the next message.
            while (file.Position < file.Length)
            {
                var root = NrbfDecoder.Decode(file, leaveOpen: true);
                // Counts are bare int messages without a type name, so they are listed by value:
                // two tiles give "count 2".
                names.Add(root is ClassRecord c ? c.TypeName.FullName : "count " + ((PrimitiveTypeRecord<int>)root).Value);
            }
        }
        int shops = Level.unlockable.Count;
        // Built from the world still in memory, which is the one just saved. The groups must come
        // as tiles, shops, monuments, units, nuggets, each behind its count.
        var expected = new List<string> { "SaveData", "Level+DataFile", "count 2", "MapTile+DataFile", "MapTile+DataFile", "count " + shops };
        for (int i = 0; i < shops; i++) expected.Add("UnlockableTile+DataFile");
        expected.Add("count " + Level.monumentCount);
        for (int i = 0; i < Level.monumentCount; i++) expected.Add("MonumentZone+DataFile");
        expected.Add("count " + Level.unitCount);
        for (int i = 0; i < Level.unitCount; i++) expected.Add("UnitController+DataFile");
        expected.Add("count " + Level.nuggets.Count);
        for (int i = 0; i < Level.nuggets.Count; i++) expected.Add("Nugget+DataFile");
        Assert.Equal(expected, names);
    }

    [Fact]
    public void AFileOfAnotherStandardWriterLoads()
    {
        using var w = new SaveWorld();
        // Written before the first start, so that start already loads it.
        File.WriteAllBytes(w.file, NrbfForeignFile.Build());
        var level = w.Start();
        Assert.Empty(w.RecoveryFolders());
        Assert.Equal((1234, 56), (level.earnedCoins, level.earnedGems));
        Assert.Equal(RateState.DeclinedTwice, level.rated);
        Assert.Equal(new[] { 5, 0, 7 }, level.petUnlockPayed);
        Assert.Equal(new[] { 5, 0, 7 }, Level.petSelected);
        Assert.Equal((300, 120), (level.playerUpgradeInfo.cost, level.playerUpgradeInfo.payed));
        Assert.Equal("chs", pd.saveData.activeLanguage);
        Assert.Equal(2, Level.tileCount);
        Assert.Equal(5, Level.tiles[0].layerCount);
        Assert.Equal(40, Level.tiles[1].payed);
        // Confirms that the world came from the file and not from a fresh start.
        Assert.False(Level.isNewGame);
    }

    [Fact]
    public void ALevelRecordWithoutPetArraysOrUpgradeShopLoadsWithFreshDefaults()
    {
        using var w = new SaveWorld();
        // The file leaves the pet arrays and the upgrade shop null. The load must fill them with
        // three zeros each and a zeroed shop, while the 1234 coins show that the rest of the
        // record is still used.
        File.WriteAllBytes(w.file, NrbfForeignFile.Build(nullsInLevel: true));
        var level = w.Start();
        Assert.Empty(w.RecoveryFolders());
        Assert.Equal(1234, level.earnedCoins);
        Assert.Equal(new int[3], level.petUnlockPayed);
        Assert.Equal(new int[3], Level.petSelected);
        Assert.Equal((0, 0), (level.playerUpgradeInfo.cost, level.playerUpgradeInfo.payed));
    }
}
