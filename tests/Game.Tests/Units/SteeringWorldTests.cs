/*
 * Tests the whole way from pointer or key input to the digger's movement, on a flat floor away
 * from the tiles. The driver feeds input and advances frames of one physics step each, so
 * distances follow from the step count: at 2.4 m/s and 0.048 m per step, 10 steps give 0.48 m. A
 * drag spends one step on anchoring before it steers, and keys and freezing act on the same player
 * state.
 */
namespace Delve.Game.Tests.Units;

/// <summary>The player steered through its pad by synthetic pointer events on the real world.</summary>
public class SteeringWorldTests
{
    /// <summary>
    /// The same point at which OnTestFloor places the digger, so subtracting it gives the distance
    /// walked.
    /// </summary>
    private static readonly Vector3 OnGround = PadDriver.FloorCentre;

    [Theory]
    [InlineData(1, 0)]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(0, -1)]
    public void ADragMovesTheDiggerInScreenDirection(int sx, int sy)
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = PadDriver.OnTestFloor(w);
        pad.Drag(new Vector2(sx, sy));
        pad.Steps(15);
        var moved = pad.player.transform.position - OnGround;
        // Screen right is world +x, screen up world +z; 15 steps at 2.4 m/s are 0.72 m.
        Assert.Equal(sx * 0.72f, moved.X, 0.05f);
        Assert.Equal(sy * 0.72f, moved.Z, 0.05f);
        // The floor's top is at 0, so walking on it must not change the height.
        Assert.Equal(0f, moved.Y, 0.001f);
        Assert.True(pad.player.animator!.GetBool("Walk"));
    }

    [Fact]
    public void AFingerBackAtItsAnchorKeepsTheLastDirectionUntilItLifts()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = PadDriver.OnTestFloor(w);
        pad.Drag(new Vector2(1, 0));
        pad.Steps(5);
        // Back to where the player anchored the drag: no new direction, the old one stays.
        pad.MoveTo(PadDriver.Centre + new Vector2(20, 0));
        // Read after the finger has moved back but before any further step, so the 10 steps that
        // follow count only movement made without a new direction.
        float x = pad.player.transform.position.X;
        pad.Steps(10);
        Assert.Equal(x + 0.48f, pad.player.transform.position.X, 0.03f);

        pad.Release();
        x = pad.player.transform.position.X;
        pad.Steps(10);
        Assert.Equal(x, pad.player.transform.position.X, 0.001f);
        Assert.False(pad.player.animator!.GetBool("Walk"));
        // Release also clears the stored direction; if it stayed, the rule that keeps the last
        // direction could carry it into the next touch.
        Assert.Equal(Vector3.Zero, pad.player.direction);
    }

    [Fact]
    public void APressWithoutMovingNeitherMovesNorTurnsTheDigger()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = PadDriver.OnTestFloor(w);
        pad.Press(PadDriver.Centre);
        pad.Steps(10);
        // Compared exactly, since a press gives no direction and not even a tiny drift is
        // acceptable.
        Assert.Equal(OnGround, pad.player.transform.position);
        Assert.Equal(Vector3.UnitZ, pad.player.transform.forward);
    }

    [Fact]
    public void HeldArrowKeysSteerLikeADragFromThePadsCentre()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = PadDriver.OnTestFloor(w);
        // InputState is static, so the finally block must reset it even when an assert fails;
        // otherwise the held key would steer the digger in later tests.
        try
        {
            InputState.Set(new Vector2(0, 1), false);
            pad.Steps(16);
            Assert.True(pad.player.transform.position.Z > OnGround.Z + 0.5f);
            Assert.Equal(OnGround.X, pad.player.transform.position.X, 0.001f);
            InputState.Set(Vector2.Zero, false);
            // The player reads the keys during a step, so it needs one to notice the release
            // before the resting position is taken.
            pad.Steps(1);
            float z = pad.player.transform.position.Z;
            pad.Steps(5);
            Assert.Equal(z, pad.player.transform.position.Z, 0.001f);
            // Key steering sets the same touch flag as a finger, and it has to be cleared when the
            // keys are let go.
            Assert.False(pad.player.touch);
        }
        finally { InputState.Reset(); }
    }

    [Fact]
    public void WhileFrozenADragDoesNotSteer()
    {
        Scene.Reset();
        using var w = new WorldFixture();
        var pad = PadDriver.OnTestFloor(w);
        // Frozen before the press, so this covers a drag that begins during a freeze, not one that
        // a freeze interrupts.
        pad.player.Freeze();
        pad.Drag(new Vector2(1, 0));
        pad.Steps(10);
        Assert.Equal(OnGround, pad.player.transform.position);
        Assert.False(pad.player.touch);
    }
}
