namespace Delve.Game.Tests.Look;

/// <summary>The soft blob under a figure lies on the ground below its feet and fades as the figure rises off it.</summary>
public class FigureShadowTests
{
    [Fact]
    public void TheDiggersBlobStaysOnTheGroundAndFadesWithHeight()
    {
        using var w = new WorldFixture();
        w.Step(30);
        var player = w.level.player!;
        var shadow = player.GetComponent<FigureShadow>()!;
        var blob = shadow.blob!;
        var feet = player.transform.position;
        // The digger starts over the corner where four blocks meet: the blob must find the ground
        // though a ray straight down runs through the gap between them.
        Assert.True(Physics.Raycast(feet + new Vector3(0.1f, 0.4f, 0.1f), -Vector3.UnitY, out var ground, 3f, UnitController.groundMask), $"no ground under {feet}, blob a {blob.color.a} at {blob.transform.position}");

        shadow.Follow();
        Assert.Equal(shadow.darkness, blob.color.a, 2);
        Assert.Equal(ground.point.Y, blob.transform.position.Y, 2);
        var onGround = blob.bounds.size;
        Assert.InRange(onGround.X, shadow.size.X * 0.95f, shadow.size.X * 1.05f);

        // Off the ground the blob stays where the ground is, smaller and fainter.
        player.transform.position = feet + new Vector3(0.3f, shadow.fadeHeight * 0.5f, 0);
        shadow.Follow();
        Assert.Equal(ground.point.Y, blob.transform.position.Y, 2);
        Assert.Equal(feet.X + 0.3f, blob.transform.position.X, 3);
        Assert.InRange(blob.color.a, 0.1f, shadow.darkness * 0.5f);
        Assert.True(blob.bounds.size.X < onGround.X);

        // High above the ground there is none.
        player.transform.position = feet + new Vector3(0, shadow.fadeHeight + 1f, 0);
        shadow.Follow();
        Assert.False(blob.isVisible);
    }

    [Fact]
    public void EveryFigureOfTheLevelCastsOne()
    {
        using var w = new WorldFixture();
        int figures = 0;
        foreach (var obj in w.scene.allObjects)
        {
            if (obj.GetComponent<DiggerPose>() == null && obj.GetComponent<PetPose>() == null) continue;
            figures++;
            Assert.True(obj.GetComponent<FigureShadow>()?.blob != null, obj.name + " has no blob shadow");
        }
        Assert.True(figures > 1, "the level holds the digger and its workers");
    }

    /// <summary>A worker of a sleeping tile is hidden: its blob goes with it (no shadow of nobody on the floor) and comes back when the tile wakes.</summary>
    [Fact]
    public void AHiddenWorkerLeavesNoBlobUntilItsTileWakes()
    {
        using var w = new WorldFixture(new HostOptions { seed = 1, ads = "off" });
        var tile = w.level.firstTile;
        var worker = Delve.Game.Tests.Workers.WorkerKit.Hire(tile, 0);
        w.StepSeconds(5f);
        var blob = worker.GetComponent<FigureShadow>()!.blob!;
        Assert.True(blob.gameObject.activeSelf);

        tile.GoToSleep(false);
        w.Step(2);
        Assert.False(worker.model!.activeSelf);
        Assert.False(blob.gameObject.activeSelf);

        tile.WakeUp(false);
        w.Step(2);
        Assert.True(worker.model!.activeSelf);
        Assert.True(blob.gameObject.activeSelf);
    }
}
