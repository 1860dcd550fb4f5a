namespace Delve.Game.Tests.Hub;

public class AllocationTests
{
    [Fact]
    public void AWarmedUpNewGameAllocatesNothingPerFrame()
    {
        using var w = new WorldFixture();
        // Past the first save and the sneaky vendor's first appearance, so the steady state is measured.
        w.StepSeconds(65f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        w.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
