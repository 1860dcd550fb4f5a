/*
 * Covers the rules behind the three pet slots: how a slot's value is packed, how boosts are
 * rounded and added up, who follows whom, what a slot costs and how bought pets are counted. Most
 * tests go through Equip, which buys a pet and selects it, and then read the result from the Level
 * object and from static state such as Level.petSelected, Level.petCount and
 * UnitController.boostValue. The packing and rounding tests need no world; the others build a
 * WorldFixture first, because Level.tiles and the player come from it.
 */
namespace Delve.Game.Tests.Pets;

/// <summary>
/// Slots and pets are both numbered from zero, and a tile is named in a slot by its id, not by its
/// place in Level.tiles.
/// </summary>
public class PetSlotTests
{
    /// <summary>Makes pet <paramref name="index"/> of the home tile's egg owned and equips it in <paramref name="slot"/>.</summary>
    internal static Pet Equip(Level level, int slot, int index, int tileSeq = 0)
    {
        var tile = Level.tiles[tileSeq];
        tile.PetBought(index);
        // tileSeq is a place in Level.tiles, but a slot stores the tile's id, so the id is what
        // must be passed. The pet is out as soon as this returns; no step is needed before
        // FindActivePet.
        level.PetSelected(slot, tile.id, index);
        var pet = level.FindActivePet(slot);
        Assert.NotNull(pet);
        return pet!;
    }

    /// <summary>
    /// The tile id takes the upper 16 bits: 3 and 2 give 3 × 65536 + 2 = 0x30002. The index comes
    /// back unsigned, up to 0xFFFF, while the tile id keeps its sign, so -1 survives the round
    /// trip.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0x30002)]
    [InlineData(1, 0, 0x10000)]
    [InlineData(0x7FFF, 0xFFFF, 0x7FFFFFFF)]
    [InlineData(-1, 5, unchecked((int)0xFFFF0005))]
    public void SlotValuesPackTheTileIdHighAndThePetIndexLowAndSplitBack(int tile, int index, int packed)
    {
        Assert.Equal(packed, Level.Merge32Int(tile, index));
        Assert.Equal(index, Level.Split32Int(packed, out int high));
        Assert.Equal(tile, high);
    }

    /// <summary>
    /// The product is rounded, not cut: 1.25 × 1.1 = 1.375 gives 1.4, 1.1 × 1.1 = 1.21 gives 1.2
    /// and 1.5 × 0.5 = 0.75 gives 0.8.
    /// </summary>
    [Theory]
    [InlineData(1.25f, 1.1f, 1.4f)]
    [InlineData(1.1f, 1.1f, 1.2f)]
    [InlineData(1.2f, 1f, 1.2f)]
    [InlineData(1.5f, 0.5f, 0.8f)]
    public void APetsBoostIsRescaledByTheEggMultiplierToOneDecimal(float boost, float mul, float expected)
    {
        Assert.Equal(expected, Level.RoundTenth(boost * mul), 4);
    }

    [Fact]
    public void ASelectedValueInstantiatesThatPetOfThatTilesEggAndUnknownValuesLeaveTheSlotEmpty()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile2 = Level.tiles[1];
        // Written straight into the static slots, so that InstantiatePet can be called by hand for
        // each of them, including the two values that match no pet.
        Level.petSelected[0] = Level.Merge32Int(tile2.id, 2);
        Level.petSelected[1] = Level.Merge32Int(99, 0);        // no such tile
        Level.petSelected[2] = Level.Merge32Int(tile2.id, 40); // no such pet
        var player = level.player!.transform;

        var t0 = level.InstantiatePet(0, player, true);
        Assert.NotSame(player, t0);
        var pet = t0.gameObject.GetComponent<Pet>()!;
        Assert.Equal(tile2.egg!.petInfo[2].petName, pet.petName);
        Assert.Equal(Level.RoundTenth(tile2.egg.petInfo[2].boost * tile2.eggMultiplier), pet.boost, 4);
        Assert.Same(player, pet.leader);
        // An empty slot hands back the leader it was given. Passing each result on as the next
        // leader is what lets the line of pets close over a gap.
        Assert.Same(t0, level.InstantiatePet(1, t0, true));
        Assert.Same(t0, level.InstantiatePet(2, t0, true));
        Assert.Equal(1, Level.petCount);
    }

    [Fact]
    public void TheCombinedBoostIsOnePlusWhatEachPetAddsAndPaysOnImmediateAndPacedSales()
    {
        using var w = new WorldFixture();
        var level = w.level;
        Assert.Equal(1f, UnitController.boostValue);
        // Meadow egg on the home tile, multiplier 1.1: 1.1 → 1.2, 1.25 → 1.4, 1.5 → 1.6 or 1.7 by rounding.
        var a = Equip(level, 0, 0);
        var b = Equip(level, 1, 3);
        Assert.Equal(1.4f, b.boost, 4);
        // The gains are added, not multiplied: 1 + 0.2 + 0.4 = 1.6, where 1.2 × 1.4 would give
        // 1.68.
        Assert.Equal(1f + (a.boost - 1f) + (b.boost - 1f), UnitController.boostValue, 4);
        Assert.Equal(1.6f, UnitController.boostValue, 4);

        var player = level.player!;
        Items.ItemsTestKit.Carry(level, player, 5, 3);
        int before = level.earnedCoins;
        Assert.True(player.SellNuggets(Vector3.Zero, 0f, 1f, 3, 3, false));
        // The load is worth 5 × 3 = 15 coins, so the boosted sale pays 1.6 × 15 = 24.
        Assert.Equal(before + (int)(1.6f * 15), level.earnedCoins);

        Items.ItemsTestKit.Carry(level, player, 5, 3);
        before = level.earnedCoins;
        player.SellNuggets(Vector3.Zero, 10f, 1f, 3, 3, false);
        // Steps until the paced sale ends, but at most 120 times; the check after the loop fails
        // if it was still selling then.
        for (int i = 0; i < 120 && player.keepSelling; i++) w.Step(1);
        Assert.False(player.keepSelling);
        // The plain 15 and the extra 9, cut to a whole number, are added separately and reach the
        // same 24 as the immediate sale.
        Assert.Equal(before + 15 + (int)(1.6f * 15 - 15), level.earnedCoins);

        // Clearing both slots brings the sale price back to the plain value.
        level.PetSelected(0, 0, 0);
        level.PetSelected(1, 0, 0);
        Assert.Equal(1f, UnitController.boostValue);
        Assert.Equal(0, Level.petCount);
        // Tile id 0 with index 0 packs to 0, the value an empty slot holds.
        Assert.Equal(new[] { 0, 0, 0 }, Level.petSelected);
    }

    [Fact]
    public void ClearingTheMiddleSlotMakesTheLastPetFollowTheFirstAndRefillingItPutsTheNewPetBetween()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var p0 = Equip(level, 0, 0);
        var p1 = Equip(level, 1, 1);
        var p2 = Equip(level, 2, 2);
        Assert.Same(level.player!.transform, p0.leader);
        Assert.Same(p0.transform, p1.leader);
        Assert.Same(p1.transform, p2.leader);

        level.PetSelected(1, 0, 0);
        w.Step(1);
        // Taken off: hidden and kept for a later equipping, no longer in the line.
        Assert.False(p1.gameObject.activeInHierarchy);
        Assert.DoesNotContain(p1, Level.pets);
        Assert.Null(level.FindActivePet(1));
        Assert.Same(p0.transform, p2.leader);

        // Filling the gap has to relink two pets: the new one follows the first, and the last
        // changes its leader from the first to the new one.
        var n1 = Equip(level, 1, 4);
        Assert.Same(p0.transform, n1.leader);
        Assert.Same(n1.transform, p2.leader);
        // A pet chosen in the window waits unseen until the window lets the player go.
        Assert.Equal(Vector3.Zero, n1.transform.localScale);
        Assert.Equal(3, Level.petCount);
    }

    [Fact]
    public void ASlotCostsWhatIsStillOwedAndIsRefusedWithoutTheCoins()
    {
        using var w = new WorldFixture();
        var level = w.level;
        // Known prices and payments make the debts easy to check: slot 1 owes 500 - 300 = 200.
        level.petUnlockPrice = new[] { 0, 500, 20000 };
        level.petUnlockPayed = new[] { 0, 300, 0 };
        Assert.Equal(0, level.PetUnlockDebt(0));
        Assert.Equal(200, level.PetUnlockDebt(1));
        Assert.Equal(20000, level.PetUnlockDebt(2));

        level.earnedCoins = 150;
        Assert.False(level.CanUnlockPetSlot(1));
        Assert.Equal(150, level.earnedCoins);
        // A refusal takes no part payment: 150 coins do not cover the 200 owed, so both the coins
        // and the amount paid stay as they were.
        Assert.Equal(300, level.petUnlockPayed[1]);

        level.earnedCoins = 1000;
        // Despite its name the call also pays: 1000 - 200 leaves 800 coins, and the amount paid
        // rises from 300 to 500.
        Assert.True(level.CanUnlockPetSlot(1));
        Assert.Equal(800, level.earnedCoins);
        Assert.Equal(500, level.petUnlockPayed[1]);
        Assert.Equal(0, level.PetUnlockDebt(1));
        // An open slot costs nothing more.
        Assert.True(level.CanUnlockPetSlot(1));
        Assert.Equal(800, level.earnedCoins);
    }

    [Fact]
    public void ATileCountsEachPetOnceButTheHubCountsEveryEgg()
    {
        using var w = new WorldFixture();
        var level = w.level;
        var tile = Level.tiles[0];
        // Before the first purchase the list is null, not empty.
        Assert.Null(tile.GetOwnedPets());
        tile.PetBought(4);
        tile.PetBought(4);
        tile.PetBought(1);
        Assert.Equal(2, tile.petsBoughtCount);
        Assert.Equal(3, level.ownedPets);
        Assert.True(level.HasPets());
        var owned = level.GetOwendPets();
        // The list runs by pet index, not by purchase: pet 4 was bought first but comes after pet
        // 1, and its second egg adds no entry.
        Assert.Equal(new[] { 1, 4 }, owned.ConvertAll(t => t.index));
        Assert.All(owned, t => Assert.Equal(tile.id, t.tile));
        Assert.Equal(tile.egg!.petInfo[4].petKind, owned[1].kind);
        // Strongest first by template boost × multiplier.
        owned.Sort();
        Assert.Equal(4, owned[0].index);
    }
}
