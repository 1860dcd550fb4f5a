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
            // Warm up every path: walking, turning, stopping, the fades and the camera. A list or
            // table of the physics may still reach its size in a later round (once); steady steering
            // must then give two rounds in a row without a byte.
            long[] rounds = new long[6];
            int zeroInARow = 0;
            for (int round = 0; round < rounds.Length && zeroInARow < 2; round++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                for (int i = 0; i < 8; i++)
                {
                    InputState.Set(i % 2 == 0 ? new Vector2(1, 0) : new Vector2(-1, 0.5f), false);
                    pad.Steps(20);
                    InputState.Set(Vector2.Zero, false);
                    pad.Steps(15);
                }
                rounds[round] = GC.GetAllocatedBytesForCurrentThread() - before;
                zeroInARow = round > 0 && rounds[round] == 0 ? zeroInARow + 1 : 0;
            }
            Assert.True(zeroInARow == 2, "bytes per round: " + string.Join(", ", rounds));
        }
        finally { InputState.Reset(); }
    }
}
