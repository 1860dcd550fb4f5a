namespace Delve.Game.UI.Pets;

// Equipping: a pressed pet goes into the first open, empty slot; a pressed equipped slot is
// emptied; a pressed locked slot is bought with coins when they reach its price.
public partial class SelectPets
{
    /// <summary>Pet <paramref name="ix"/> of the list was pressed.</summary>
    public void Select(int ix)
    {
        EndOnboarding();
        if (ix < 0 || ix >= pets.Count) return;
        var tag = pets[ix];
        if (!tag.selected && usedSlots < availableSlots) AssignSlot(tag);
    }

    /// <summary>The first open, empty slot takes <paramref name="tag"/>; with none nothing happens.</summary>
    public void AssignSlot(PetTag tag)
    {
        var level = World.level;
        if (level == null) return;
        for (int s = 0; s < slotCount; s++)
        {
            if (slots[s] != null || level.PetUnlockDebt(s) > 0) continue;
            AssignSlot(s, tag);
            usedSlots++;
            return;
        }
    }

    public void AssignSlot(int slot, PetTag tag)
    {
        slots[slot] = tag;
        tag.selected = true;
        World.level?.PetSelected(slot, tag.tile, tag.index);
        DisplayBonus();
        if (slot < selectedPet.Length) selectedPet[slot]?.Initalize(tag, 0, this, slot, tag.kind, tag.loop, tag.multiplier);
        Refresh();
    }

    /// <summary>Slot <paramref name="ix"/> was emptied.</summary>
    public void Clear(int ix)
    {
        EndOnboarding();
        if (ix < 0 || ix >= slotCount) return;
        World.level?.PetSelected(ix, 0, 0);
        DisplayBonus();
        var tag = slots[ix];
        if (tag != null)
        {
            tag.selected = false;
            slots[ix] = null;
            usedSlots--;
        }
        Refresh();
    }

    /// <summary>A locked slot was pressed: it opens if the coins reach its price.</summary>
    public void Unlock(int ix)
    {
        var level = World.level;
        if (level == null || ix < 0 || ix >= slotCount) return;
        if (!level.CanUnlockPetSlot(ix)) return;
        availableSlots++;
        if (ix < selectedPet.Length) selectedPet[ix]?.Initalize(null, 0, this, ix, PetKind.Undefined, 0, 1f);
    }

    /// <summary>Equips the strongest pets in the open slots, strongest in slot 0.</summary>
    public void EquipBest()
    {
        EndOnboarding();
        best.Clear();
        best.AddRange(pets);
        // A stable order among equals: the list order (tile, then egg index) decides.
        order.Clear();
        for (int i = 0; i < best.Count; i++) order[best[i]] = i;
        best.Sort(byStrength);
        // Every slot is emptied first, so a strong pet already equipped further along is not put on twice.
        // Their widgets give their portraits back first, for the slots taking the same pets again.
        for (int s = 0; s < slotCount; s++)
        {
            if (slots[s] == null) continue;
            Clear(s);
            if (s < selectedPet.Length) selectedPet[s]?.Initalize(null, 0, this, s, PetKind.Undefined, 0, 1f);
        }
        var level = World.level;
        int k = 0;
        for (int s = 0; s < slotCount && k < best.Count; s++)
        {
            if (level != null && level.PetUnlockDebt(s) > 0) continue;
            AssignSlot(s, best[k]);
            usedSlots++;
            k++;
        }
        Refresh();
    }

    // The choice's working lists, kept: the button may be pressed at every opening.
    private readonly List<PetTag> best = new();
    private readonly Dictionary<PetTag, int> order = new();
    private readonly Comparison<PetTag> byStrength;

    private int CompareBest(PetTag a, PetTag b)
    {
        int c = a.CompareTo(b);
        return c != 0 ? c : order[a].CompareTo(order[b]);
    }
}
