/*
 * Holds a newly built tile against the structure other code relies on: its block layers, its named
 * anchors, and the change from closed to opened ground. Each test starts its own WorldFixture
 * first, because the tile is read from the static Level.tiles, which belongs to the running world.
 * Two tests only read the tile; the third clears its diggable layer through MapTestKit and then
 * reads the ladder, sign and pit mesh again.
 */
namespace Delve.Game.Tests.Map;

public class TileTemplateTests
{
    [Fact]
    public void LayersAreGridsOfDestructableBlocksThatShareMeshAndMaterial()
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        var rect = tile.pitRect;
        foreach (var layer in new[] { tile.surface, tile.firstLayer })
        {
            Assert.Equal(100, layer.blockCount);
            // The first block sets the mesh for its layer. Assert.Same compares references, so a
            // block holding an equal copy would fail.
            var mesh = layer.blocks[0].GetComponent<MeshFilter>()!.sharedMesh;
            var ids = new HashSet<int>();
            foreach (var block in layer.blocks)
            {
                Assert.Equal(6, block.gameObject.layer);
                Assert.Equal("Destructable", block.tag);
                Assert.NotNull(block.GetComponent<BoxCollider>());
                Assert.Same(mesh, block.GetComponent<MeshFilter>()!.sharedMesh);
                Assert.Same(layer.sharedBlockMaterial, block.GetComponent<MeshRenderer>()!.sharedMaterial);
                // Add answers false for an id already in the set, so a duplicate fails here. The
                // set is new for each layer: ids are compared within a layer, not between the two.
                Assert.True(ids.Add(block.id));
                var p = block.transform.position;
                Assert.InRange(p.X, rect.xMin, rect.xMax);
                // The rect is flat, so its y range is held against the world's z.
                Assert.InRange(p.Z, rect.yMin, rect.yMax);
                Assert.Equal(layer.transform.position.Y - 0.15f, p.Y, 4);
            }
            Assert.True(layer.sharedBlockMaterial!.IsKeywordEnabled(Material.EmissionKeyword));
        }
        // The two layers draw with their own materials, so each keeps its colour.
        Assert.NotSame(tile.surface.sharedBlockMaterial, tile.firstLayer.sharedBlockMaterial);
    }

    [Fact]
    public void TheTileNamesItsAnchorsAndStartsWithTheRimUpAndTheLadderAway()
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        string[] anchors =
        {
            TileTemplate.SellStall, TileTemplate.WorkerShop, TileTemplate.PetShop, TileTemplate.Monument,
            TileTemplate.MonumentDropZone, TileTemplate.BuySpotWorkerShop, TileTemplate.BuySpotPetShop,
            TileTemplate.BuySpotMonument, TileTemplate.Ladder, TileTemplate.Elevator, TileTemplate.Portal,
            TileTemplate.ScooterSpot, TileTemplate.SneakyVendor, TileTemplate.TravelingMerchant,
            TileTemplate.UpgradeHoleShop, TileTemplate.WaySell, TileTemplate.WayMonument, TileTemplate.Entrance,
            TileTemplate.TeleportShopsNext, TileTemplate.TeleportShopsPrevious,
        };
        var content = tile.content!.transform;
        foreach (var name in anchors) Assert.True(content.Find(name) != null, name + " missing");
        // These two are looked up directly under the tile, not under its content.
        Assert.NotNull(tile.transform.Find(TileTemplate.Bridge));
        Assert.NotNull(tile.transform.Find(TileTemplate.BuySpotTile));

        // Ladder, elevator and portal stand against the far pit wall.
        Assert.Equal(tile.pitRect.yMax, content.Find(TileTemplate.Ladder)!.position.Z, 4);
        Assert.False(tile.ladder!.gameObject.activeSelf);
        Assert.True(tile.borderline!.activeSelf);
        Assert.Equal(3, tile.pit!.GetComponent<MeshFilter>()!.sharedMesh!.subMeshCount);
        Assert.Same(tile.pit.GetComponent<MeshFilter>()!.sharedMesh, tile.pitCollider!.sharedMesh);
    }

    [Fact]
    public void DiggingTheSurfaceSwitchesTheLadderAndSignOn()
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        // The flag is true while the ladder is still to come and false once the dig has switched
        // it on, so both states are checked.
        Assert.True(tile.enableLadder);
        MapTestKit.ClearDiggableLayer(tile);
        Assert.True(tile.ladder!.gameObject.activeSelf);
        Assert.True(tile.depthcanvas!.activeSelf);
        Assert.False(tile.enableLadder);
        // Works out as -0.9 - 6 - 0.3 = -7.2. The mesh is fetched again after the dig, so it is
        // the current pit that is measured.
        Assert.Equal(-0.3f * 3 - 0.3f * 20 - 0.3f, tile.pit!.GetComponent<MeshFilter>()!.sharedMesh!.bounds.min.Y, 3);
    }
}
