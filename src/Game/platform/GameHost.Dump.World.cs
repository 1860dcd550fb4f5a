using System.Text.Json;

namespace Delve.Game.Platform;

// The run summary's tiles, units and nuggets.
public static partial class GameHost
{
    private static void WriteTiles(Utf8JsonWriter w)
    {
        w.WriteStartArray("tiles");
        for (int i = 0; i < Level.tileCount; i++)
        {
            var t = Level.tiles[i];
            w.WriteStartObject();
            WriteTile(w, t);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>The fields of one tile; systems with per-tile state add their hook line at the end.</summary>
    private static void WriteTile(Utf8JsonWriter w, MapTile t)
    {
        w.WriteString("name", t.name);
        w.WriteNumber("id", t.id);
        w.WriteNumber("sequence", t.sequence);
        w.WriteNumber("cost", t.cost);
        w.WriteNumber("payed", t.payed);
        w.WriteNumber("layerCount", t.layerCount);
        Number(w, "depth", t.depth);
        w.WriteBoolean("sleeping", t.sleeping);
        w.WriteNumber("workers", t.unitCount);
        w.WriteNumber("nuggets", NuggetsInBlocksOf(t));
    }

    /// <summary>The nuggets still hidden in the tile's blocks.</summary>
    private static int NuggetsInBlocksOf(MapTile t)
    {
        int count = 0;
        var list = Level.nuggets;
        for (int i = 0; i < list.Count; i++)
            if (list[i].tile == t && !list[i].sold && list[i].monumentId == 0) count++;
        return count;
    }

    private static void WriteUnits(Utf8JsonWriter w)
    {
        w.WriteStartArray("units");
        for (int i = 0; i < Level.unitCount; i++)
        {
            w.WriteStartObject();
            WriteUnit(w, Level.units[i]);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>The fields every unit has, then each kind's own; a new kind adds its hook line at the end.</summary>
    private static void WriteUnit(Utf8JsonWriter w, UnitController u)
    {
        bool player = u is PlayerController;
        w.WriteNumber("id", u.id);
        w.WriteString("kind", player ? "player" : "worker");
        w.WriteBoolean("player", player);
        w.WriteNumber("tileId", u.tileId);
        Vector(w, "position", u.transform.position);
        w.WriteNumber("collected", u.collected);
        w.WriteNumber("maxNuggets", u.maxNuggets);
        w.WriteNumber("level", u.GetLevel());
        w.WriteNumber("levelProgress", u.levelProgress);
        if (u is PlayerController p) WritePlayer(w, p);
        else if (u is AIUnit worker) WriteWorker(w, worker);
    }

    private static void WritePlayer(Utf8JsonWriter w, PlayerController p)
    {
        w.WriteString("status", p.status.ToString());
        w.WriteStartObject("upgrades");
        w.WriteNumber("speed", p.speedLevel);
        w.WriteNumber("pickup", p.pickupLevel);
        w.WriteNumber("luck", p.luckLevel);
        w.WriteNumber("shovel", p.shovelLevel);
        w.WriteEndObject();
    }

    /// <summary>
    /// Every registered nugget once, by where it is: sold and flying to a sell point, in a monument,
    /// still hidden in a block, taken by a unit (carried or flying to a counter), or loose in the world.
    /// </summary>
    private static void WriteNuggets(Utf8JsonWriter w)
    {
        int loose = 0, carried = 0, inBlocks = 0, inMonuments = 0, sold = 0;
        var list = Level.nuggets;
        for (int i = 0; i < list.Count; i++)
        {
            var n = list[i];
            if (n.sold) sold++;
            else if (n.monumentId != 0) inMonuments++;
            else if (n.tile != null) inBlocks++;
            else if (n.unit != null || n.collected) carried++;
            else loose++;
        }
        w.WriteStartObject("nuggets");
        w.WriteNumber("total", list.Count);
        w.WriteNumber("loose", loose);
        w.WriteNumber("carried", carried);
        w.WriteNumber("inBlocks", inBlocks);
        w.WriteNumber("inMonuments", inMonuments);
        w.WriteNumber("sold", sold);
        w.WriteEndObject();
    }
}
