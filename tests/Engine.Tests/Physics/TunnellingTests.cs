using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Physics;
using Xunit;
using static Delve.Engine.Tests.Physics.PhysicsScene;

namespace Delve.Engine.Tests.Physics;

/// <summary>
/// Continuous collision runs only in the steps where a body could pass through something or sink
/// into it visibly (moving more than half its smallest half-extent in a step), yet a
/// nugget at the fastest speeds the game gives one (about 13 m/s from a breaking block's burst,
/// about 25 m/s after falling down a pit a hundred layers deep) still stops at a mesh wall or a thin box.
/// </summary>
public class TunnellingTests
{
    [Theory]
    [InlineData(13f, true)]
    [InlineData(30f, true)]
    [InlineData(30f, false)]
    public void AFastNuggetStopsAtAMeshWallAndAThinBox(float speed, bool meshWall)
    {
        Start();
        if (meshWall) MeshFloor("wall", 0f, 2f);
        else Box("wall", new Vector3(0, -0.025f, 0), new Vector3(4, 0.05f, 4));
        var ball = Ball("nugget", new Vector3(0, 2f, 0));
        ball.mass = 0.2f;
        Scene.Active.Steps(1);
        ball.velocity = new Vector3(0, -speed, 0);
        Scene.Active.Steps(40);
        Assert.True(ball.position.Y > -0.05f, "the nugget passed the wall, at y " + ball.position.Y);
    }

    [Fact]
    public void WithoutTheSweepTheSameShotPassesThroughTheMeshWall()
    {
        // The control for the theory above: the shot is fast enough to tunnel.
        Start();
        MeshFloor("wall", 0f, 2f);
        var ball = Ball("nugget", new Vector3(0, 2f, 0));
        ball.continuousCollision = false;
        Scene.Active.Steps(1);
        ball.velocity = new Vector3(0, -30f, 0);
        Scene.Active.Steps(40);
        Assert.True(ball.position.Y < -1f);
    }

    [Fact]
    public void TheSweepIsOnOnlyInStepsFastEnoughToTunnel()
    {
        Start();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var ball = Ball("nugget", new Vector3(0, 0.1f, 0));
        Scene.Active.Steps(5);
        var entry = ball.entry!;
        Assert.Equal(0.1f, entry.minHalfExtent, 4);
        Assert.False(entry.ccdOn, "a nugget resting on the floor");
        ball.velocity = new Vector3(2f, 0, 0); // 4 cm a step, with gravity's gain: under half its radius
        Scene.Active.Steps(1);
        Assert.False(entry.ccdOn);
        ball.velocity = new Vector3(3f, 0, 0); // 6 cm a step
        Scene.Active.Steps(1);
        Assert.True(entry.ccdOn);
    }
}
