namespace Delve.Game.Lifecycle;

// Paying for pet slots, counting eggs, and what the player's moves do to the whole line of pets.
public partial class Level
{
    /// <summary>Coins still owed for <paramref name="slot"/>; 0 once it is open.</summary>
    public int PetUnlockDebt(int slot)
    {
        if (slot < 0 || slot >= petSlotCount) return 0;
        int price = slot < petUnlockPrice.Length ? petUnlockPrice[slot] : 0;
        int paid = slot < petUnlockPayed.Length ? petUnlockPayed[slot] : 0;
        return Math.Max(0, price - paid);
    }

    /// <summary>Pays the rest of <paramref name="slot"/>'s price; false, with nothing taken, when the coins do not reach it.</summary>
    public bool CanUnlockPetSlot(int slot)
    {
        int d = PetUnlockDebt(slot);
        if (earnedCoins < d) return false;
        if (d > 0)
        {
            SpendCoins(d);
            if (petUnlockPayed.Length < petSlotCount) Array.Resize(ref petUnlockPayed, petSlotCount);
            petUnlockPayed[slot] += d;
            PetMilestones.Purchase("petSlot");
        }
        return true;
    }

    /// <summary>An egg was bought on tile <paramref name="tile"/> and hatched pet <paramref name="index"/>.</summary>
    public void PetBought(int tile, int index) => ownedPets += 1;

    /// <summary>Every pet walks at <paramref name="speed"/>, world units per second.</summary>
    public void SetPetsSpeed(float speed)
    {
        for (int i = 0; i < petCount; i++) pets[i].walkSpeed = speed;
    }

    /// <summary>The pets vanish while the player is frozen or travelling; the pet button goes with them.</summary>
    public void BeginTeleportPets()
    {
        for (int i = 0; i < petCount; i++) pets[i].BeginTeleport();
        MainUI.current?.EnablePetButton(false);
    }

    /// <summary>The pets come back behind the player; the pet button too once a pet is owned.</summary>
    public void EndTeleportPets()
    {
        for (int i = 0; i < petCount; i++) pets[i].EndTeleport();
        MainUI.current?.EnablePetButton(HasPets());
    }

    /// <summary>The player dropped to height <paramref name="y"/>: the pets drop with it.</summary>
    public void PetsFall(float y)
    {
        for (int i = 0; i < petCount; i++) pets[i].Fall(y);
    }

    /// <summary>Development aid: every pet of the player's tile's egg becomes owned.</summary>
    public void GetAllPets() => playerTile?.GetAllPets();
}
