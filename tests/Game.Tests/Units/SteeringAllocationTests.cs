namespace Delve.Game.Tests.Units;

/// <summary>Steady steering costs no garbage.</summary>
public class SteeringAllocationTests
{
    [Fact]
    public void AWarmedUpDiggerSteeringAroundAllocatesNothing()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = PadDriver.OnTestFloor(w);
        try
        {
            // Warm up every path: walking, turning, stopping, the fades and the camera.
            for (int round = 0; round < 2; round++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 8; i++)
                {
                    InputState.Set(i % 2 == 0 ? new Vector2(1, 0) : new Vector2(-1, 0.5f), false);
                    pad.Steps(20);
                    InputState.Set(Vector2.Zero, false);
                    pad.Steps(15);
                }
                long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (round == 1) Assert.Equal(0, bytes);
            }
        }
        finally { InputState.Reset(); }
    }
}
