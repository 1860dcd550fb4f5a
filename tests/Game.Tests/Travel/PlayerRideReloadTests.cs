using Delve.Game.Tests.Save;

namespace Delve.Game.Tests.Travel;

/// <summary>The player saved halfway along the elevator's shaft rides on from there after a load, either way.</summary>
public class PlayerRideReloadTests
{
    private static float StepUntil(Func<bool> done, float seconds)
    {
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            Scene.Active.RunFrame(1f / 60f);
            if (done()) return (i + 1) / 60f;
        }
        return -1f;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void APlayerSavedRidingRidesOnToTheRideEndAfterALoad(int dir)
    {
        using var save = new SaveWorld();
        var level = save.Start();
        var home = level.firstTile;
        home.SetMineDepth(home.elevatorUnlockLevel);
        var foot = home.elevator!.bottomDetector!;
        var player = level.player!;
        var f = foot.position;
        // Up from the floor facing the shaft, or down from the ground behind it facing the pit.
        player.transform.position = dir == 1 ? new Vector3(f.X, home.depth, f.Z) : new Vector3(f.X, 0f, f.Z) + foot.forward * 0.7f;
        player.transform.rotation = Angles.LookRotation(dir == 1 ? foot.forward : -foot.forward, Vector3.UnitY);
        player.elevatorExited = -10f;
        Assert.True(StepUntil(() => player.elevatorReady && player.position.Y < home.depth * 0.4f && player.position.Y > home.depth * 0.6f, 40f) > 0,
            "never rode, player at " + player.position);
        Assert.Equal(dir, player.elevatorDir);
        float y = player.position.Y;
        DataManager.Save();

        level = save.Start();
        Scene.Active.RunFrame(1f / 60f);
        var back = level.player!;
        home = level.firstTile;
        Assert.NotNull(back.elevator);
        Assert.Equal(dir, back.elevatorDir);
        Assert.NotNull(back.elevatorPlatform);
        Assert.InRange(back.position.Y, y - 0.3f, y + 0.3f);
        // The ride holds the pad as any ride does, and gives it back at the end.
        Assert.Equal(1, back.freeze);
        float last = back.position.Y, step = 0f;
        Assert.True(StepUntil(() =>
        {
            step = MathF.Max(step, MathF.Abs(back.position.Y - last));
            last = back.position.Y;
            return back.elevator == null;
        }, 30f) > 0, "the ride never ended, player at " + back.position);
        Assert.True(step < 0.3f, "jumped " + step + " in one step");
        // Down ends on what covers the floor under the shaft: the floor or the blocks still over it.
        if (dir == 1) Assert.Equal(0f, back.position.Y, 1);
        else Assert.InRange(back.position.Y, home.depth - 0.05f, home.depth + MapTile.layerDistance + 0.05f);
        Assert.Equal(0, back.freeze);
        Assert.Equal(dir == -1, back.onPitFloor);
    }
}
