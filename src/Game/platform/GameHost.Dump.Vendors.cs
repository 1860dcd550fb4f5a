/*
 * Adds the "travelingSets" array and, beside it, the player's tile, so a reader can compare where
 * each set stands with where the player is.
 */
using System.Text.Json;

namespace Delve.Game.Platform;

// The run summary's vendor sets: where each stands and whether its sneaky vendor is out.
public static partial class GameHost
{
    private static void WriteVendors(Utf8JsonWriter w, Level level)
    {
        w.WriteStartArray("travelingSets");
        var sets = level.travelingSets;
        for (int i = 0; i < sets.Length; i++)
        {
            var s = sets[i];
            // Empty slots are dropped, so a position in the output can be lower than the index in
            // travelingSets; "own" still compares the source index.
            if (s == null) continue;
            w.WriteStartObject();
            w.WriteNumber("tile", s.currentTile != null ? s.currentTile.sequence : -1);
            w.WriteBoolean("hidden", s.hidden);
            w.WriteBoolean("own", i == level.currentSet);
            // activeInHierarchy is also false when a parent object is inactive.
            w.WriteBoolean("sneakyVendorOut", s.sneakyVendor != null && s.sneakyVendor.gameObject.activeInHierarchy);
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteNumber("playerTile", level.playerTile != null ? level.playerTile.sequence : -1);
    }
}
