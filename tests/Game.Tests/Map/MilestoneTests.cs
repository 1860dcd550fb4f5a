using Delve.Game.Tests.Save;

namespace Delve.Game.Tests.Map;

/// <summary>The depth milestones of the real headless game, dug down with the debug depth.</summary>
public sealed class MilestoneTests
{
    private static int Opened(string name) => Milestones.Count(name);

    [Theory]
    // Each milestone at a small test depth: nothing one layer before, once at it, never again after.
    [InlineData(Milestones.GemMineOpened, 3)]
    [InlineData(Milestones.ElevatorOpened, 5)]
    [InlineData(Milestones.PortalOpened, 7)]
    public void EachMilestoneFiresAtExactlyItsDepthAndOnce(string milestone, int level)
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        tile.gemsUnlockLevel = 3;
        tile.elevatorUnlockLevel = 5;
        tile.portalUnlockLevel = 7;
        tile.SetMineDepth(level - 1);
        Assert.Equal(0, Opened(milestone));
        tile.SetMineDepth(level);
        Assert.Equal(1, Opened(milestone));
        tile.SetMineDepth(level + 3);
        Assert.Equal(1, Opened(milestone));
        Assert.True(tile.gemMine!.activeSelf);
        Assert.Equal("宝石矿 ", tile.gemUnlockTxt!.text);
        Assert.Equal(Color.white, tile.gemImage!.color);
    }

    [Fact]
    public void ElevatorAndPortalOpenWithTheirBoardRowsAndMoveTheAccessPoints()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        tile.elevatorUnlockLevel = 4;
        tile.portalUnlockLevel = 6;
        Assert.Equal("", tile.elevatorUnlockTxt!.text);
        Assert.Equal("100", tile.elevatorUnlockValue!.text);
        tile.SetMineDepth(4);
        Assert.True(tile.elevatorEnabled);
        Assert.Equal("电梯  ", tile.elevatorUnlockTxt.text);
        float x = tile.elevator!.positionX;
        Assert.All(tile.accessPoints, p => Assert.Equal(x, p.position.X, 3));
        Assert.Equal(x, tile.portPosition.X, 3);
        Assert.False(tile.portalEnabled);
        tile.SetMineDepth(6);
        Assert.True(tile.portalEnabled);
        Assert.Equal("PORTAL", tile.portalUnlockTxt!.text);
    }

    [Fact]
    public void TheGemPopupComesUpAtTheGemDepthAndTheBarTurnsToTheElevator()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        tile.SetMineDepth(10);
        w.Step(2);
        var popup = w.scene.Find("UnlockedItemPopup")?.GetComponent<UnlockedItemPopup>();
        Assert.NotNull(popup);
        Assert.Equal("深度10", popup!.subtile!.text);
        Assert.Equal("10/100", MainUI.current!.fillTxt!.text);
    }

    [Fact]
    public void TheHoleUpgradesOpenAtFiftyNotBefore()
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        Assert.True(tile.holeUpgradeInfo!.locked);
        tile.SetMineDepth(49);
        Assert.True(tile.holeUpgradeInfo.locked);
        tile.SetMineDepth(50);
        Assert.False(tile.holeUpgradeInfo.locked);
    }

    [Theory]
    // The bar on the player's tile aims at the next milestone; from the portal on it is off.
    [InlineData(5, "5/10", true)]
    [InlineData(40, "40/100", true)]
    [InlineData(400, "400/1000", true)]
    [InlineData(999, "999/1000", true)]
    [InlineData(1000, null, false)]
    [InlineData(1200, null, false)]
    public void TheProgressBarAimsAtTheNextMilestone(int depth, string? text, bool shown)
    {
        using var w = new WorldFixture();
        var tile = Level.tiles[0];
        tile.layerCount = depth + 2;
        tile.ResetProgressBar();
        var ui = MainUI.current!;
        Assert.Equal(shown, ui.progressBarObj!.activeSelf);
        if (text != null) Assert.Equal(text, ui.fillTxt!.text);
    }

    [Theory]
    // Saved one layer short of the gem mine, at it and past it: the board shows what was reached, a
    // reload shows no popup, and the next layer fires only a milestone not yet reached.
    [InlineData(9, false, 1)]
    [InlineData(10, true, 0)]
    [InlineData(12, true, 0)]
    public void AReloadKeepsTheGemMineAsReached(int savedDepth, bool onBoard, int firesAfter)
    {
        using var w = new SaveWorld();
        w.Start();
        Level.tiles[0].SetMineDepth(savedDepth);
        DataManager.Save();

        w.Start();
        var tile = Level.tiles[0];
        Assert.Equal(savedDepth, tile.layerCount - 2);
        Assert.Equal(onBoard, tile.gemMine!.activeSelf);
        Assert.Equal(onBoard ? "宝石矿 " : "", tile.gemUnlockTxt!.text);
        Assert.Equal(0, Opened(Milestones.GemMineOpened));
        tile.SetMineDepth(savedDepth + 1);
        Assert.Equal(firesAfter, Opened(Milestones.GemMineOpened));
    }
}
