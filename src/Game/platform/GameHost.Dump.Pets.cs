/*
 * Adds the "pets" object to the run summary, combining the level's owned list, its slot lookups
 * and the static boost value on UnitController.
 */
using System.Text.Json;

namespace Delve.Game.Platform;

public static partial class GameHost
{
    /// <summary><c>"pets": { "owned": [names], "equipped": [names by slot, null for an empty slot], "boost": 1.0 }</c>.</summary>
    private static void WritePets(Utf8JsonWriter w, Level level)
    {
        w.WriteStartObject("pets");
        w.WriteStartArray("owned");
        var owned = level.GetOwendPets();
        for (int i = 0; i < owned.Count; i++) w.WriteStringValue(owned[i].name);
        w.WriteEndArray();
        w.WriteStartArray("equipped");
        for (int s = 0; s < Level.petSlotCount; s++)
        {
            var pet = level.FindActivePet(s);
            // An empty slot still writes null, so a pet's position in "equipped" stays equal to
            // its slot number.
            if (pet != null) w.WriteStringValue(pet.petName);
            else w.WriteNullValue();
        }
        w.WriteEndArray();
        Number(w, "boost", UnitController.boostValue);
        // Comes from the level's own counter, not from the length of the "owned" array above.
        w.WriteNumber("eggs", level.ownedPets);
        w.WriteEndObject();
    }
}
