/*
 * Follows one ball through landing, being switched off, and being switched on elsewhere. The
 * Jitter2 body is remembered after the first landing and compared after the return, while a
 * ContactLog on the same object counts landings over both lives.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Physics;
using Xunit;
using static Delve.Engine.Tests.Physics.PhysicsScene;
using P = Delve.Engine.Physics.Physics;

namespace Delve.Engine.Tests.Physics;

/// <summary>A pooled body switched off and on again keeps its Jitter2 body, meets nothing while away and plays as before when back.</summary>
public class PooledBodyTests
{
    [Fact]
    public void ASwitchedOffBodyIsKeptOutOfPlayAndComesBackAsTheSameBody()
    {
        var scene = Start();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var ball = Ball("nugget", new Vector3(0, 1f, 0));
        var log = ball.gameObject.AddComponent<ContactLog>();
        scene.Steps(60);
        var body = ball.entry!.body;
        Assert.NotNull(body);
        Assert.Equal(1, log.Count("CollisionEnter:floor"));

        ball.gameObject.SetActive(false);
        scene.Steps(5);
        Assert.Null(ball.entry!.body);
        var found = new Collider[4];
        // The sphere covers the spot where the ball came to rest, so a count of 1, the floor,
        // shows the ball is no longer found.
        Assert.Equal(1, P.OverlapSphereNonAlloc(new Vector3(0, 0.1f, 0), 0.5f, found));
        Assert.Equal("floor", found[0].name);

        // Position and velocity are set while the ball is off, so the return starts from rest at x
        // = 2, still above the floor, which reaches x = 5.
        ball.transform.position = new Vector3(2f, 3f, 0);
        ball.velocity = Vector3.Zero;
        ball.gameObject.SetActive(true);
        scene.Steps(90);
        Assert.Same(body, ball.entry!.body);
        Assert.InRange(ball.position.Y, 0.08f, 0.12f);
        Assert.InRange(ball.position.X, 1.9f, 2.1f);
        // The log holds both lives: one landing before the switch and one after it.
        Assert.Equal(2, log.Count("CollisionEnter:floor"));
    }
}
