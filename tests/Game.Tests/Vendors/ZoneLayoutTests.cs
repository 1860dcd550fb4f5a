/*
 * Compares floor rectangles to prove that no teleport zone, advert pad or vendor anchor lies over
 * a place the player uses for something else. It first collects the purchase spots, ladder and
 * elevator tops and stalls of all tiles, with the player-upgrade shop, and only then tests each
 * tile's own zones against that full list. A zone reaching over a neighbour's edge is therefore
 * caught too. Zones are not compared with one another.
 */
namespace Delve.Game.Tests.Vendors;

/// <summary>The teleport zones, advert pads and vendor anchors stand clear of every purchase spot.</summary>
public class ZoneLayoutTests
{
    private readonly record struct Area(string name, float xMin, float xMax, float zMin, float zMax)
    {
        /// <summary>
        /// Strict comparisons let areas share an edge: one ending at x = 2 and another starting
        /// there do not overlap. Both axes must cross for a hit.
        /// </summary>
        public bool Overlaps(Area o) => xMin < o.xMax && o.xMin < xMax && zMin < o.zMax && o.zMin < zMax;

        public override string ToString() => $"{name} x {xMin:0.00}..{xMax:0.00}, z {zMin:0.00}..{zMax:0.00}";

        /// <summary>
        /// Turns a collider into an upright rectangle on the floor, dropping its height.
        /// </summary>
        public static Area Of(string name, BoxCollider box)
        {
            // All four corners are needed, because on a turned box any of them can be the
            // outermost in the world.
            var corners = new[] { new Vector3(-1, 0, -1), new Vector3(1, 0, 1), new Vector3(-1, 0, 1), new Vector3(1, 0, -1) };
            float x0 = float.MaxValue, x1 = float.MinValue, z0 = float.MaxValue, z1 = float.MinValue;
            foreach (var c in corners)
            {
                // Corner signs times half the size give local offsets: an unturned, unscaled box
                // of size 2 by 4 centred on the origin spans x -1..1 and z -2..2.
                var p = box.transform.TransformPoint(box.center + c * box.size * 0.5f);
                x0 = MathF.Min(x0, p.X); x1 = MathF.Max(x1, p.X); z0 = MathF.Min(z0, p.Z); z1 = MathF.Max(z1, p.Z);
            }
            return new Area(name, x0, x1, z0, z1);
        }

        /// <summary>
        /// Here r is half the side of a square, not the radius of a circle.
        /// </summary>
        public static Area Around(string name, Vector3 p, float r) => new(name, p.X - r, p.X + r, p.Z - r, p.Z + r);
    }

    [Fact]
    public void ZonesPadsAndVendorAnchorsOverlapNoPurchaseSpotStallOrTopOfALadder()
    {
        using var w = new WorldFixture();
        var spots = new List<Area>();
        foreach (var t in Level.tiles)
        {
            // The tile is itself a purchase spot, so it is listed with its shops and monument.
            // Missing ones, or ones without a box, are skipped.
            foreach (var u in new UnlockableTile?[] { t, t.unitShop, t.petShop, t.monument })
            {
                var box = u?.purchaseable?.GetComponent<BoxCollider>();
                if (box != null) spots.Add(Area.Of(u!.name + " spot", box));
            }
            // Where a digger climbs out or sells: a pad there would ask for an advert on every trip.
            spots.Add(Area.Of(t.name + " ladder top", t.ladder!.topTrigger!));
            spots.Add(Area.Of(t.name + " elevator top", t.elevator!.topTrigger!));
            spots.Add(Area.Of(t.name + " stall", t.vendor!.GetComponent<BoxCollider>()!));
        }
        // The player-upgrade shop's window zone and spot stand on the home tile's right strip.
        var upgrades = w.level.playerUpgrades!;
        // The cast makes the test fail loudly if the trigger ever gets another shape, which
        // Area.Of could not measure.
        spots.Add(Area.Of("player upgrades zone", (BoxCollider)upgrades.trigger!));
        spots.Add(Area.Of("player upgrades spot", upgrades.purchasable!.GetComponent<BoxCollider>()!));
        // Anchors are bare points without a collider, so they are given the footprint of a
        // purchase spot.
        float pad = PurchaseSpot.HalfSize;
        foreach (var t in Level.tiles)
        {
            var mine = new List<Area>
            {
                Area.Of(t.name + " next zone", t.content!.transform.Find(TileTemplate.TeleportShopsNext)!.gameObject.GetComponent<BoxCollider>()!),
                Area.Of(t.name + " previous zone", t.content.transform.Find(TileTemplate.TeleportShopsPrevious)!.gameObject.GetComponent<BoxCollider>()!),
                Area.Of(t.name + " scooter pad", t.scooter!.adTrigger!.gameObject.GetComponent<BoxCollider>()!),
                Area.Around(t.name + " sneaky vendor pad", t.sneakyVendorContainer!.position + SneakyVendorTemplate.PadOffset, pad),
                Area.Around(t.name + " merchant", t.TravelingMerchantContainer!.position, pad),
                Area.Around(t.name + " hole upgrades", t.UpgradeHoleShopContainer!.position, pad),
            };
            foreach (var set in w.level.travelingSets)
            {
                var shop = set?.holeUpgrades;
                // A set's upgrade zone moves with the set, so it is measured only for the tile
                // where it stands now.
                if (shop == null || set!.currentTile != t) continue;
                mine.Add(Area.Of(t.name + " hole upgrades zone", (BoxCollider)shop.trigger!));
            }
            foreach (var a in mine)
                foreach (var s in spots)
                    Assert.False(a.Overlaps(s), $"{a} overlaps {s}");
        }
    }
}
