namespace Delve.Game.Tests.Units;

/// <summary>Digging with the pad on the home tile: blocks break under the digger and count towards its level.</summary>
public class PlayerProgressTests
{
    [Fact]
    public void DiggingBreaksTheBlocksTheDiggerTouchesAndCountsThem()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = new PadDriver(w);
        var tile = Level.tiles[0];
        pad.Place(new Vector3(-1.1f, 0, -1.6f));
        int before = tile.previousLayer.children, progress = pad.player.levelProgress;
        pad.Drag(new Vector2(1, 0));
        pad.Steps(40);
        int broken = before - tile.previousLayer.children;
        Assert.True(broken >= 4, $"broke {broken}");
        Assert.Equal(progress + broken, pad.player.levelProgress);
        // The digger sank onto the waiting layer and swings its shovel.
        Assert.True(pad.player.transform.position.Y < -0.2f);
        Assert.Equal(Status.Mining, pad.player.status);
        Assert.True(pad.player.isDigging);
    }

    [Fact]
    public void TheShovelSwingsForAQuarterSecondAfterTheLastContact()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = new PadDriver(w);
        pad.Place(PadDriver.FloorCentre);
        var p = pad.player;
        p.Dig();
        pad.Steps(5);
        p.Dig();
        pad.Steps(12);
        Assert.True(p.animator!.GetBool("Dig"));
        Assert.True(p.shovel!.activeSelf);
        pad.Steps(1);
        Assert.False(p.animator.GetBool("Dig"));
        Assert.False(p.shovel.activeSelf);
    }

    /// <summary>The live level-up grows the basket by the same step as the rebuild at start, whatever it is tuned to.</summary>
    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void TheTwoHundredFiftiethBlockLevelsUpAndAddsTheLevelsBallsToTheBasket(int balls)
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = new PadDriver(w);
        var p = pad.player;
        p.levelUpBalls = balls;
        Assert.Equal(250, p.levelUpBlocks);
        int capacity = p.maxNuggets;
        p.levelProgress = 249;
        pad.Place(new Vector3(-1.1f, 0, -1.6f));
        pad.Drag(new Vector2(1, 0));
        pad.Steps(10);
        Assert.Equal(1, p.GetLevel());
        Assert.Equal(capacity + balls, p.maxNuggets);
        Assert.Equal(275, p.levelUpBlocks);
        Assert.InRange(p.levelProgress, 0, 10);
        // A restart rebuilds the same capacity from the level alone.
        int live = p.maxNuggets;
        p.maxNuggets = capacity;
        p.levelUpBlocks = 250;
        p.StartWorking();
        Assert.Equal(live, p.maxNuggets);
    }

    [Theory]
    [InlineData(0, 20, 250)]
    [InlineData(1, 23, 275)]
    [InlineData(2, 26, 302)]
    [InlineData(3, 29, 332)]
    public void ASavedLevelIsRebuiltAtStart(int level, int capacity, int blocks)
    {
        Scene.Reset();
        using var w = new WorldFixture(start: false);
        w.HoldStart();
        var p = WorldFixture.BareLevel().player!;
        p.level = level;
        p.StartWorking();
        Assert.Equal(capacity, p.maxNuggets);
        Assert.Equal(blocks, p.levelUpBlocks);
    }
}
