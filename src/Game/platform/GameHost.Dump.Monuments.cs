/*
 * Adds the "monuments" array to the summary object that WriteWorld is filling, reading the static
 * monument list on Level without changing it.
 */
using System.Text.Json;

namespace Delve.Game.Platform;

public static partial class GameHost
{
    /// <summary>"monuments": every registered monument with its tile, voxels taken, voxel count and whether it is complete.</summary>
    private static void WriteMonuments(Utf8JsonWriter w)
    {
        w.WriteStartArray("monuments");
        // Both limits apply, so the smaller wins: a monumentCount of 3 with 2 list items writes 2
        // entries.
        for (int i = 0; i < Level.monumentCount && i < Level.monuments.Count; i++)
        {
            var m = Level.monuments[i];
            w.WriteStartObject();
            // -1 marks a monument that has no tile.
            w.WriteNumber("tile", m.tile != null ? m.tile.sequence : -1);
            w.WriteNumber("payed", m.payed);
            w.WriteNumber("cost", m.cost);
            w.WriteNumber("filled", m.filled);
            w.WriteNumber("voxelCount", m.voxelCount);
            w.WriteBoolean("completed", m.completed);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
