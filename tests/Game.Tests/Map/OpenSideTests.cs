namespace Delve.Game.Tests.Map;

/// <summary>The pit's near side is cut away for the camera, yet nothing dug there leaves the pit.</summary>
public class OpenSideTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void BallsBrokenOutOfTheFrontRowAndPushedToTheOpenSideStayInThePit(int layers)
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        MapTestKit.DigLayers(tile, layers);
        world.Step(2);
        float s = tile.pitProfile.pitSize, x0 = tile.transform.position.X;
        var (_, collider) = MapTestKit.Digger(shovelLevel: 100);
        var released = new List<Nugget>();
        // Every block of the two front rows, each with the explosion push of a real break.
        foreach (var block in tile.previousLayer.blocks)
        {
            if (!block.active || block.transform.position.Z > -s + 1f) continue;
            released.AddRange(block.nuggets);
            block.Hit(collider);
        }
        Assert.True(released.Count > 10, "the front rows held balls");
        // A digger walking to the front pushes the loose balls ahead of it, towards the open side.
        world.Step(2);
        foreach (var n in released)
        {
            var body = n.GetComponent<Rigidbody>();
            if (body != null && !body.isKinematic) body.velocity = new Vector3(0, 1.5f, -2.5f);
        }
        world.StepSeconds(4f);

        var floor = tile.depth - MapTile.layerDistance;
        foreach (var n in released)
        {
            if (!n.gameObject.activeSelf) continue;
            var p = n.transform.position;
            Assert.True(p.Z >= -s - 0.05f && p.Y > floor - 0.2f && MathF.Abs(p.X - x0) <= s + 0.05f, $"a ball left the pit: {p}");
        }
    }

    /// <summary>From the grass beside the stall straight into the pit, then along it: the digger never sticks in the wall.</summary>
    [Theory]
    [InlineData(0, 0.3f)]
    [InlineData(1, -1.2f)]
    [InlineData(2, 1.5f)]
    public void ADiggerWalkingIntoThePitFromTheSideLandsClearOfTheWall(int layers, float z)
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        MapTestKit.DigLayers(tile, layers);
        w.Step(3);
        var pad = new Units.PadDriver(w);
        var player = pad.player;
        pad.Place(new Vector3(-3.6f, 0, z));
        pad.Drag(new Vector2(1, 0));
        for (int i = 0; i < 90 && player.transform.position.Y > -0.05f; i++) pad.Steps(1);
        pad.Release();
        pad.Steps(2);
        var landed = player.transform.position;
        Assert.True(landed.Y < -0.05f, "the digger went down into the pit");
        float radius = player.GetComponent<CapsuleCollider>()!.radius;
        Assert.True(landed.X - radius >= -tile.pitProfile.pitSize - 0.01f, $"the digger's body is in the wall at {landed}");

        pad.Drag(new Vector2(0, -1));
        pad.Steps(20);
        pad.Release();
        Assert.True(player.transform.position.Z < landed.Z - 0.5f, "the digger walks on along the pit");
    }
}
