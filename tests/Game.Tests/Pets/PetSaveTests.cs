/*
 * Equips pets in the first and last slots, saves, starts the game again through the same SaveWorld
 * and checks that ownership, slots, followers and boost come back.
 */
using Delve.Game.Tests.Save;

namespace Delve.Game.Tests.Pets;

public class PetSaveTests
{
    [Fact]
    public void ASavedGameWithPetsRestoresThemEquippedInTheSameSlotsWithTheirBoost()
    {
        using var save = new SaveWorld();
        var level = save.Start();
        PetSlotTests.Equip(level, 0, 3);
        PetSlotTests.Equip(level, 2, 1);
        // Marks slot 2 as paid without spending coins, so the zero debt checked after the restart
        // shows that the payment was saved.
        level.petUnlockPayed[2] = level.petUnlockPrice[2];
        // Copied before the restart, because boostValue is static and would otherwise be compared
        // with itself.
        float boost = UnitController.boostValue;
        int owned = level.ownedPets;
        DataManager.Save();

        level = save.Start();
        Assert.True(level.HasPets());
        Assert.Equal(owned, level.ownedPets);
        Assert.Equal(2, Level.petCount);
        var p0 = level.FindActivePet(0)!;
        var p2 = level.FindActivePet(2)!;
        Assert.Null(level.FindActivePet(1));
        Assert.Equal(3, level.SelectedPet(0, out int t0));
        Assert.Equal(1, level.SelectedPet(2, out int t2));
        Assert.Equal(Level.tiles[0].id, t0);
        Assert.Equal(Level.tiles[0].id, t2);
        Assert.Equal(Level.tiles[0].egg!.petInfo[3].petName, p0.petName);
        // The empty middle slot is skipped: the last pet follows the first.
        Assert.Same(level.player!.transform, p0.leader);
        Assert.Same(p0.transform, p2.leader);
        Assert.Equal(boost, UnitController.boostValue, 4);
        Assert.Equal(0, level.PetUnlockDebt(2));
    }
}
