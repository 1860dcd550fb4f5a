namespace Delve.Game.Tests.Map;

/// <summary>Small helpers for the map tests: digging a tile's layer away and a digging unit.</summary>
internal static class MapTestKit
{
    /// <summary>Removes every standing block of the layer being dug, as breaking them would.</summary>
    public static void ClearDiggableLayer(MapTile tile)
    {
        var layer = tile.previousLayer;
        var blocks = layer.blocks;
        // The last block completes the layer, which refills it below the other at once: the blocks
        // after it in the list stand again and belong to the new floor.
        for (int i = 0; i < blocks.Length && tile.previousLayer == layer; i++)
            if (blocks[i].active) blocks[i].Destroy();
    }

    public static void DigLayers(MapTile tile, int count)
    {
        for (int i = 0; i < count; i++) ClearDiggableLayer(tile);
    }

    /// <summary>A "Player"-tagged unit with a box collider, not moved by anything.</summary>
    public static (UnitController unit, Collider collider) Digger(int shovelLevel = 0)
    {
        var go = new GameObject("Digger") { tag = "Player" };
        var unit = go.AddComponent<UnitController>();
        unit.shovelLevel = shovelLevel;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.4f, 0.6f, 0.4f);
        return (unit, box);
    }

    /// <summary>Makes the player dig on <paramref name="tile"/>, which special layers need.</summary>
    public static PlayerController PlayerDigging(Level level, MapTile tile)
    {
        var player = level.player;
        if (player == null)
        {
            player = new GameObject("TestPlayer") { tag = "Player" }.AddComponent<PlayerController>();
            level.player = player;
        }
        player.isDigging = true;
        level.playerTile = tile;
        return player;
    }
}
