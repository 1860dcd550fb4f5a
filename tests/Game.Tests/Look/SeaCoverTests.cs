/*
 * Adds two tiles to the row, gathers the world bounds of the visible sea sheets and probes them
 * with points seen from above. Points around the islands and far beyond both ends must fall inside
 * some sheet, while the centre of the home pit must fall inside none. The probe offsets come from
 * the pit profile's borders, so they move with the island's shape.
 */
namespace Delve.Game.Tests.Look;

/// <summary>The sea sheets leave no gap around and between the islands and never lie over a bought pit.</summary>
public class SeaCoverTests
{
    /// <summary>
    /// Sheets are recognised by the material name "Sea", so renaming that material would leave the
    /// list empty and fail the coverage checks.
    /// </summary>
    private static List<Bounds> SeaSheets(Level level)
    {
        var found = new List<MeshRenderer>();
        level.gameObject.GetComponentsInChildren(found);
        var sheets = new List<Bounds>();
        foreach (var r in found)
            if (r.isVisible && r.sharedMaterial?.name == "Sea") sheets.Add(r.bounds);
        return sheets;
    }

    /// <summary>
    /// Height is ignored here, because the caller checks the water level of the sheets separately.
    /// Edges count as covered.
    /// </summary>
    private static bool Covered(List<Bounds> sheets, float x, float z)
    {
        foreach (var b in sheets)
            if (x >= b.min.X && x <= b.max.X && z >= b.min.Z && z <= b.max.Z) return true;
        return false;
    }

    [Fact]
    public void WaterSurroundsEveryIslandAndTheRowsEndsButNoBoughtPit()
    {
        using var world = new WorldFixture();
        world.level.AddTile(0);
        world.level.AddTile(0);
        world.Step(2);
        var sheets = SeaSheets(world.level);
        var p = world.level.pitProfile!;
        // Middle of the channel on the tile's left, relative to the tile: the left neighbour's
        // right border, shifted back by one tile span, averaged with this tile's own left border.
        float channel = (p.rightBorder - TileTemplate.TileSpan + p.leftBorder) * 0.5f;
        foreach (var b in sheets) Assert.Equal(TileTemplate.WaterLevel, b.center.Y, 2);

        foreach (var tile in Level.tiles)
        {
            float x = tile.transform.position.X;
            // (offset along the row, distance from the camera's side) of water every island has around it
            (float dx, float z)[] water =
            {
                (channel, -p.pitSize + 0.1f), (channel, p.frontBorder + 0.2f), (p.leftBorder + 0.1f, p.frontBorder + 0.1f),
                (0, p.frontBorder + 0.1f), (p.rightBorder - 0.1f, p.frontBorder + 2f), (0, 850f),
            };
            foreach (var (dx, z) in water) Assert.True(Covered(sheets, x + dx, z), $"no water at {x + dx}, {z}");
        }
        Assert.False(Covered(sheets, Level.tiles[0].transform.position.X, 0), "a sea sheet lies over the home pit");

        // Taking the ends of the list as the ends of the row relies on the tiles being stored in
        // order along X.
        float first = Level.tiles[0].transform.position.X, last = Level.tiles[Level.tiles.Count - 1].transform.position.X;
        foreach (var (x, z) in new[] { (first - 400f, 0f), (first - 400f, 300f), (last + 400f, 0f), (last + 400f, 300f) })
            Assert.True(Covered(sheets, x, z), $"no water beyond the row at {x}, {z}");
    }
}
