namespace Delve.Game.Tests.Units;

/// <summary>
/// The wall and ledge test in small fixtures away from the tiles: a floor on layer 7 with walls,
/// steps down onto layer 6 and the edge of the world.
/// </summary>
public class WallAndLedgeTests
{
    private static readonly Vector3 Start = PadDriver.FloorCentre;

    private static PadDriver World(WorldFixture w) => PadDriver.OnTestFloor(w);

    [Fact]
    public void ADiagonalIntoAWallBlockingXSlidesAlongZ()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = World(w);
        // A wall just right of the digger.
        PadDriver.Box(Start + new Vector3(0.5f, 0.5f, 0), new Vector3(0.2f, 1, 6), 7);
        pad.Drag(Vector2.Normalize(new Vector2(1, 1)));
        pad.Steps(5);
        var p = pad.player.transform.position;
        pad.Steps(10);
        // Stopped short of the wall, then only the z axis moves.
        Assert.InRange(p.X, Start.X + 0.05f, Start.X + 0.2f);
        Assert.Equal(p.X, pad.player.transform.position.X, 0.001f);
        Assert.Equal(p.Z + 0.48f, pad.player.transform.position.Z, 0.02f);
    }

    [Fact]
    public void ADiagonalWhoseZIsBlockedTooTriesXAndACornerStops()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = World(w);
        PadDriver.Box(Start + new Vector3(0, 0.5f, 0.5f), new Vector3(6, 1, 0.2f), 7);
        pad.Drag(Vector2.Normalize(new Vector2(1, 1)));
        pad.Steps(5);
        var q = pad.player.transform.position;
        pad.Steps(10);
        var p = pad.player.transform.position;
        Assert.Equal(q.Z, p.Z, 0.001f);
        Assert.Equal(q.X + 0.48f, p.X, 0.02f);

        // Now a wall on the right as well: both axes blocked, the digger stays.
        PadDriver.Box(p + new Vector3(0.45f, 0.5f, 0), new Vector3(0.2f, 1, 6), 7);
        pad.Steps(2);
        var corner = pad.player.transform.position;
        pad.Steps(10);
        Assert.Equal(corner, pad.player.transform.position);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.8f, true)]
    [InlineData(1.0f, false)]
    [InlineData(3.0f, false)]
    public void TheDiggerDropsOntoLowerGroundOnlyWithinTheLedgeLimit(float drop, bool walksOn)
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = World(w);
        // A pit floor (layer 6) right of the floor's edge, its top `drop` below.
        PadDriver.Box(Start + new Vector3(4.5f, -drop - 0.25f, 0), new Vector3(3, 0.5f, 6), 6);
        pad.Place(Start + new Vector3(2.5f, 0, 0));
        pad.Drag(new Vector2(1, 0));
        pad.Steps(30);
        var p = pad.player.transform.position;
        if (walksOn)
        {
            Assert.True(p.X > Start.X + 3.2f);
            Assert.Equal(-drop, p.Y, 0.01f);
        }
        else
        {
            // The detector looks 0.1 above the feet and 0.24 ahead: the digger stops at the edge.
            Assert.InRange(p.X, Start.X + 2.6f, Start.X + 3f);
            Assert.Equal(0f, p.Y, 0.001f);
        }
    }

    [Fact]
    public void TheEdgeOfTheWorldStopsTheDigger()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = World(w);
        pad.Drag(new Vector2(-1, 0));
        pad.Steps(120);
        Assert.InRange(pad.player.transform.position.X, Start.X - 3f, Start.X - 2.6f);
        Assert.Equal(0f, pad.player.transform.position.Y, 0.001f);
    }

    [Fact]
    public void WalkingOntoHigherGroundNeverLiftsTheDigger()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = World(w);
        // A low step (layer 6, not a wall) 0.2 above the floor.
        PadDriver.Box(Start + new Vector3(1.5f, 0.1f, 0), new Vector3(1, 0.2f, 6), 6);
        pad.Drag(new Vector2(1, 0));
        pad.Steps(40);
        var p = pad.player.transform.position;
        Assert.True(p.X > Start.X + 1.5f, "walked onto the step");
        Assert.Equal(0f, p.Y, 0.001f);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    public void GapsBetweenBlocksAreNoLedgeAcrossThemOrAlongThem(int sx, int sy)
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = new PadDriver(w);
        // Four blocks of a pit floor with a hair of a gap between them, nothing below; the digger
        // crosses the gap along x while walking right on it along z, and the other way round.
        var at = new Vector3(-80, 0, 0);
        for (int i = 0; i < 4; i++)
            PadDriver.Box(at + new Vector3(i % 2 == 0 ? -1.5f : 1.5f, -0.15f, i < 2 ? -1.5f : 1.5f), new Vector3(2.99f, 0.3f, 2.99f), 6);
        var start = at + new Vector3(-1.5f * sx, 0, -1.5f * sy);
        pad.Place(start);
        pad.Drag(new Vector2(sx, sy));
        pad.Steps(60);
        var moved = pad.player.transform.position - start;
        Assert.True(moved.X * sx + moved.Z * sy > 2.5f, "crossed the gap");
    }
}
