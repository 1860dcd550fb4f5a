namespace Delve.Game.Lifecycle;

// The three pet slots: a slot's value is 0 when empty, else the pet's index in its egg's list in
// the low 16 bits and the id of the tile whose egg it is in the high 16 bits.
public partial class Level
{
    public const int petSlotCount = 3;

    /// <summary>Some tile has sold a pet to the player.</summary>
    public bool HasPets()
    {
        for (int i = 0; i < tileCount; i++)
            if (tiles[i].hasPets) return true;
        return false;
    }

    /// <summary>Packs <paramref name="high"/> into the upper 16 bits and <paramref name="low"/> into the lower.</summary>
    public static int Merge32Int(int high, int low) => low | (high << 16);

    /// <summary>The lower 16 bits of <paramref name="val"/>; <paramref name="high"/> gets the rest (arithmetic shift).</summary>
    public static int Split32Int(int val, out int high)
    {
        high = val >> 16;
        return val & 0xFFFF;
    }

    // Owned pets come back at play start, each following the one before it; the first follows the player.
    private void StartPets()
    {
        bool has = HasPets();
        MainUI.current?.EnablePetButton(has);
        if (!has || player == null) return;
        Transform lead = player.transform;
        for (int s = 0; s < petSlotCount; s++) lead = InstantiatePet(s, lead, true);
        PetBoost();
    }

    /// <summary>
    /// Shows the pet selected for <paramref name="slot"/> (a kept copy, or a new one when none is free) behind <paramref name="lead"/> and returns
    /// its transform; an empty or unknown selection returns <paramref name="lead"/>, so the line goes on.
    /// </summary>
    public Transform InstantiatePet(int slot, Transform lead, bool starting)
    {
        if (slot < 0 || slot >= petSelected.Length) return lead;
        int v = petSelected[slot];
        if (v <= 0xFFFF) return lead;
        int index = Split32Int(v, out int tileId);
        var tile = FindTile(tileId);
        if (tile == null) return lead;
        var template = tile.GetPet(index, out float mul);
        if (template == null) return lead;
        var pet = TakePet(template);
        if (pet == null) return lead;
        pet.boost = RoundTenth(pet.templateBoost * mul);
        pet.Initialize(slot, lead, starting, player != null ? player.walkSpeed : 2f);
        pets.Add(pet);
        petCount = pets.Count;
        return pet.transform;
    }

    /// <summary>To one decimal, a half going to the even neighbour.</summary>
    public static float RoundTenth(float v) => MathF.Round(v * 10f, MidpointRounding.ToEven) / 10f;

    /// <summary>One plus what every active pet adds above 1: the multiplier of every sale's coins.</summary>
    public void PetBoost()
    {
        float boost = 1f;
        for (int i = 0; i < petCount; i++) boost += pets[i].boost - 1f;
        UnitController.SetValueBoost(boost);
    }

    /// <summary>
    /// Puts pet <paramref name="index"/> of tile <paramref name="tile"/>'s egg into <paramref name="slot"/>
    /// (a tile of 0 clears it); the next slot's pet then follows the new one, or the one before.
    /// </summary>
    public void PetSelected(int slot, int tile, int index)
    {
        if (slot < 0 || slot >= petSelected.Length) return;
        var old = FindActivePet(slot);
        if (old != null)
        {
            PutAwayPet(old);
            pets.Remove(old);
            petCount = pets.Count;
        }
        petSelected[slot] = 0;

        Transform? lead = player != null ? player.transform : null;
        for (int s = slot - 1; s >= 0; s--)
        {
            var before = FindActivePet(s);
            if (before != null) { lead = before.transform; break; }
        }
        if (tile > 0 && lead != null)
        {
            petSelected[slot] = Merge32Int(tile, index);
            lead = InstantiatePet(slot, lead, false);
        }
        for (int s = slot + 1; s < petSlotCount; s++)
        {
            var after = FindActivePet(s);
            if (after != null) { after.leader = lead; break; }
        }
        PetBoost();
    }

    /// <summary>The pet index in slot <paramref name="slot"/>; <paramref name="tile"/> gets its tile id (0 when empty).</summary>
    public int SelectedPet(int slot, out int tile)
    {
        tile = 0;
        if (slot < 0 || slot >= petSelected.Length) return 0;
        return Split32Int(petSelected[slot], out tile);
    }

    public Pet? FindActivePet(int slot)
    {
        for (int i = 0; i < petCount; i++)
            if (pets[i].slot == slot) return pets[i];
        return null;
    }

    /// <summary>Every owned pet of every tile, tiles in row order, each tile's pets in egg order.</summary>
    /// <summary>Fills <paramref name="into"/> with the owned pets of every tile, in tile order, as tags the tiles keep.</summary>
    public void OwnedPetsInto(List<PetTag> into)
    {
        into.Clear();
        for (int i = 0; i < tileCount; i++) tiles[i].OwnedPetsInto(into);
    }

    public List<PetTag> GetOwendPets()
    {
        var list = new List<PetTag>();
        for (int i = 0; i < tileCount; i++)
        {
            var owned = tiles[i].GetOwnedPets();
            if (owned != null) list.AddRange(owned);
        }
        return list;
    }
}
