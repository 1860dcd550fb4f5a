namespace Delve.Game.Lifecycle;

// The pets that follow the player are built with the tiles whose eggs give them, hidden, and kept:
// equipping a pet in play shows a kept copy and taking it off hides it again. Every tile of one egg
// kind hatches the same templates, so the copies are kept per template: one per tile of that egg,
// but never more than the slots can show at once.
public partial class Level
{
    private readonly Dictionary<Template, List<Pet>> keptPets = new();

    /// <summary>
    /// Builds, hidden, the pets tile <paramref name="tile"/>'s egg can give, up to what the slots can
    /// show of each at once. Done when the tile is built; the pet window's portraits are made then too.
    /// </summary>
    public void PreparePets(MapTile tile)
    {
        var egg = tile.egg;
        if (egg != null)
        {
            int tilesOfEgg = 0;
            for (int i = 0; i < tileCount; i++)
                if (ReferenceEquals(tiles[i].egg, egg)) tilesOfEgg++;
            int want = Math.Min(Math.Max(tilesOfEgg, 1), petSlotCount);
            for (int i = 0; i < egg.petList.Length; i++)
            {
                var template = egg.petList[i];
                if (template == null) continue;
                if (!keptPets.TryGetValue(template, out var copies))
                    keptPets[template] = copies = new List<Pet>(petSlotCount);
                while (copies.Count < want)
                {
                    var pet = BuildPet(template);
                    if (pet == null) break;
                    pet.kept = true;
                    pet.path.EnsureCapacity(Pet.pathRoom);
                    pet.gameObject.SetActive(false);
                    copies.Add(pet);
                }
            }
        }
        pets.EnsureCapacity(petSlotCount);
        tile.PreparePetTags();
        MainUI.current?.PreparePetWindowFor(this);
    }

    // A new pet object of the template, as the template makes it; null (and nothing left) when it has no pet.
    private Pet? BuildPet(Template template)
    {
        var go = Component.Instantiate(template, trans ?? transform);
        var pet = go.GetComponent<Pet>();
        if (pet == null)
        {
            Log.Break("pet template without a pet: " + template.name);
            Component.Destroy(go);
            return null;
        }
        pet.templateBoost = pet.boost;
        return pet;
    }

    /// <summary>A hidden kept copy of <paramref name="template"/>, shown and as the template makes it; else a new one.</summary>
    private Pet? TakePet(Template template)
    {
        if (keptPets.TryGetValue(template, out var copies))
            for (int i = 0; i < copies.Count; i++)
            {
                var pet = copies[i];
                if (pet == null || pet.destroyed || pet.gameObject.activeSelf) continue;
                pet.Renew();
                pet.gameObject.SetActive(true);
                return pet;
            }
        return BuildPet(template);
    }

    /// <summary>A pet taken off: a kept copy is hidden for the next equipping, any other destroyed.</summary>
    private static void PutAwayPet(Pet pet)
    {
        if (pet.kept)
        {
            Tween.Cancel(pet.gameObject);
            pet.gameObject.SetActive(false);
        }
        else Component.Destroy(pet.gameObject);
    }
}
