namespace Delve.Game.Tests.UI;

public class HudAllocationTests
{
    [Fact]
    public void AWarmedUpGameWithTheDisplayAndAFullBasketAllocatesNothingPerFrame()
    {
        using var w = new WorldFixture();
        HudFixture.Over(w);
        var player = w.level.player!;
        if (player.playerUI == null) HudPlayerCanvas.AttachTo(player);
        var cam = Camera.main!;
        player.playerUI!.Initialize(cam, cam.transform);
        player.playerPopups!.Initialize(cam, cam.transform);
        // The pulsing counter is the display's busiest steady state.
        player.playerUI.UpdateBalls(player.maxNuggets, player.maxNuggets);
        w.StepSeconds(65f);
        // One layout pass first: its lists grow once to the number of canvases and graphics the world has.
        UILayout.Run();
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Step(300);
        for (int i = 0; i < 300; i++)
        {
            UILayout.Run();
            player.playerUI.Tick(0.02f);
            player.playerPopups.Tick();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(player.playerUI.blink);
    }
}
