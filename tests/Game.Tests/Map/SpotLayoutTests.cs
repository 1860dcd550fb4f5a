namespace Delve.Game.Tests.Map;

/// <summary>
/// The purchase spots of the tile template against each other and against the places a digger
/// stands for other reasons: the ladder's and the elevator's top ends and the sell stall.
/// Checked on the ground plane (x, z) in world space, on every tile the level builds.
/// </summary>
public class SpotLayoutTests
{
    private const string DropZone = "DropZone";

    private readonly record struct Rect(float xMin, float xMax, float zMin, float zMax)
    {
        public bool Overlaps(Rect o) => xMin < o.xMax && o.xMin < xMax && zMin < o.zMax && o.zMin < zMax;

        public Rect Grown(float r) => new(xMin - r, xMax + r, zMin - r, zMax + r);

        public override string ToString() => $"x {xMin:0.00}..{xMax:0.00}, z {zMin:0.00}..{zMax:0.00}";

        public static Rect Of(BoxCollider box)
        {
            var c = box.transform.TransformPoint(box.center);
            var h = box.size * 0.5f;
            return new Rect(c.X - h.X, c.X + h.X, c.Z - h.Z, c.Z + h.Z);
        }

        public static Rect Around(Vector3 p, float r) => new(p.X - r, p.X + r, p.Z - r, p.Z + r);
    }

    /// <summary>The trigger of spot <paramref name="name"/> on <paramref name="tile"/>; the drop zone waits, inactive, inside the monument.</summary>
    private static Rect Spot(MapTile tile, string name)
    {
        var t = name == DropZone ? tile.monument!.content!.transform.Find(DropZone) : tile.content!.transform.Find(name);
        Assert.True(t != null, name + " missing");
        var box = t!.gameObject.GetComponent<BoxCollider>();
        Assert.True(box != null && box.isTrigger, name + " has no trigger");
        return Rect.Of(box!);
    }

    [Theory]
    [InlineData(TileTemplate.BuySpotWorkerShop, TileTemplate.BuySpotPetShop)]
    [InlineData(TileTemplate.BuySpotWorkerShop, TileTemplate.BuySpotMonument)]
    [InlineData(TileTemplate.BuySpotWorkerShop, DropZone)]
    [InlineData(TileTemplate.BuySpotPetShop, TileTemplate.BuySpotMonument)]
    [InlineData(TileTemplate.BuySpotPetShop, DropZone)]
    public void NoTwoSpotsOverlap(string a, string b)
    {
        using var world = new WorldFixture();
        foreach (var tile in Level.tiles)
        {
            var ra = Spot(tile, a);
            var rb = Spot(tile, b);
            Assert.False(ra.Overlaps(rb), $"{a} ({ra}) overlaps {b} ({rb}) on tile {tile.id}");
        }
    }

    [Theory]
    [InlineData(TileTemplate.BuySpotWorkerShop)]
    [InlineData(TileTemplate.BuySpotPetShop)]
    [InlineData(TileTemplate.BuySpotMonument)]
    [InlineData(DropZone)]
    public void NoSpotTakesInTheLadderExitTheTopTriggersTheStallOrATileSpot(string name)
    {
        using var world = new WorldFixture();
        float reach = world.level.player!.GetComponent<CapsuleCollider>()!.radius;
        foreach (var tile in Level.tiles)
        {
            var spot = Spot(tile, name);
            // A digger standing at the top of the ladder, its capsule round the exit point, touches no spot.
            var exit = Rect.Around(tile.ladder!.topDetector!.position, reach);
            Assert.False(spot.Overlaps(exit), $"{name} ({spot}) takes in the ladder exit ({exit}) on tile {tile.id}");
            foreach (var box in new[] { tile.ladder.topTrigger!, tile.elevator!.topTrigger!, tile.vendor!.GetComponent<BoxCollider>()! })
                Assert.False(spot.Overlaps(Rect.Of(box)), $"{name} ({spot}) overlaps {box.gameObject.name} ({Rect.Of(box)}) on tile {tile.id}");
            // The buy spots of the tiles themselves stand on the ground of their neighbours.
            foreach (var other in Level.tiles)
            {
                var buy = other.purchaseable?.GetComponent<BoxCollider>();
                if (buy != null)
                    Assert.False(spot.Overlaps(Rect.Of(buy)), $"{name} ({spot}) overlaps the buy spot of tile {other.id} ({Rect.Of(buy)})");
            }
        }
    }
}
