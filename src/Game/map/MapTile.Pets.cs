namespace Delve.Game.Map;

// The tile's egg: which of its six pets the player owns, and the templates behind them.
public partial class MapTile
{
    public const int petsPerEgg = 6;

    /// <summary>Pet <paramref name="ix"/> of this tile's egg hatched: owned from now on (once), and counted by the hub every time.</summary>
    public void PetBought(int ix)
    {
        petsBought ??= keptBought ?? new bool[petsPerEgg];
        if (ix >= 0 && ix < petsBought.Length && !petsBought[ix])
        {
            petsBought[ix] = true;
            petsBoughtCount += 1;
        }
        World.level?.PetBought(id, ix);
    }

    /// <summary>Development aid: every pet of the egg becomes owned.</summary>
    public void GetAllPets()
    {
        for (int i = 0; i < petsPerEgg; i++) PetBought(i);
    }

    /// <summary>One tag per owned pet in egg order; null when no pet was ever bought here.</summary>
    public List<PetTag>? GetOwnedPets()
    {
        if (petsBought == null) return null;
        var list = new List<PetTag>();
        for (int i = 0; i < petsBought.Length; i++)
        {
            if (!petsBought[i]) continue;
            var info = egg?.Info(i);
            list.Add(new PetTag
            {
                prefab = egg != null && i < egg.petList.Length ? egg.petList[i] : null,
                portrait = egg != null && i < egg.petPortraits.Length ? egg.petPortraits[i] : null,
                kind = info?.petKind ?? PetKind.Undefined,
                name = info?.petName ?? "",
                templateBoost = info?.boost ?? 1f,
                tile = id,
                index = i,
                loop = eggLoop,
                multiplier = eggMultiplier,
            });
        }
        return list;
    }

    // One tag per pet of the egg, made when the pet is first listed and brought up to date at every listing.
    private PetTag?[]? ownedTags;

    /// <summary>The tags of every pet of the egg, made now (when the tile is built) for the pet window to list.</summary>
    public void PreparePetTags()
    {
        if (ownedTags == null || ownedTags.Length != petsPerEgg) ownedTags = new PetTag?[petsPerEgg];
        for (int i = 0; i < ownedTags.Length; i++) ownedTags[i] ??= new PetTag();
        keptBought ??= new bool[petsPerEgg];
    }

    // The owned-pets record of the first egg bought here, made with the tile.
    private bool[]? keptBought;

    /// <summary>
    /// Appends a tag per owned pet in egg order to <paramref name="into"/>, like <see cref="GetOwnedPets"/>,
    /// but with the tags this tile keeps (none selected): the pet window lists them at every opening.
    /// </summary>
    public void OwnedPetsInto(List<PetTag> into)
    {
        if (petsBought == null) return;
        if (ownedTags == null || ownedTags.Length != petsBought.Length) ownedTags = new PetTag?[petsBought.Length];
        for (int i = 0; i < petsBought.Length; i++)
        {
            if (!petsBought[i]) continue;
            var tag = ownedTags[i] ??= new PetTag();
            var info = egg?.Info(i);
            tag.prefab = egg != null && i < egg.petList.Length ? egg.petList[i] : null;
            tag.portrait = egg != null && i < egg.petPortraits.Length ? egg.petPortraits[i] : null;
            tag.kind = info?.petKind ?? PetKind.Undefined;
            tag.name = info?.petName ?? "";
            tag.templateBoost = info?.boost ?? 1f;
            tag.tile = id;
            tag.index = i;
            tag.loop = eggLoop;
            tag.multiplier = eggMultiplier;
            tag.selected = false;
            into.Add(tag);
        }
    }

    /// <summary>Template of pet <paramref name="index"/> of the egg, or null; <paramref name="mul"/> gets the egg multiplier.</summary>
    public Template? GetPet(int index, out float mul)
    {
        mul = eggMultiplier;
        if (egg == null || index < 0 || index >= egg.petList.Length) return null;
        return egg.petList[index];
    }

}
