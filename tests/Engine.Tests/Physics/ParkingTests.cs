using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Physics;
using Xunit;
using static Delve.Engine.Tests.Physics.PhysicsScene;

namespace Delve.Engine.Tests.Physics;

/// <summary>Bodies that leave the simulation are parked and reused: nothing allocated, nothing left behind in the world.</summary>
public class ParkingTests
{
    private static PhysicsWorld World(Scene scene) => (PhysicsWorld)scene.physics!;

    [Fact]
    public void APooledBallComesBackWithoutAllocatingAndBehavesAsNew()
    {
        var scene = Start();
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var ball = Ball("ball", new Vector3(0, 1, 0));
        var world = World(scene);
        scene.Steps(5);
        int proxies = world.jitter.DynamicTree.Proxies.Count;
        int bodies = world.jitter.RigidBodies.Count;
        void Cycle(int i)
        {
            // Out of the pool: somewhere new, thrown sideways; back into it a little later.
            ball.gameObject.SetActive(false);
            scene.Steps(1);
            ball.transform.position = new Vector3(i % 5, 2, 0);
            ball.velocity = new Vector3(1, 0, 0);
            ball.gameObject.SetActive(true);
            scene.Steps(3);
        }
        for (int i = 0; i < 5; i++) Cycle(i);
        Assert.Equal(0, AllocationMeter.Least(() => { for (int i = 0; i < 20; i++) Cycle(i); }));
        // One body and its one shape, however often it went and came back.
        Assert.Equal(bodies, world.jitter.RigidBodies.Count);
        Assert.Equal(proxies, world.jitter.DynamicTree.Proxies.Count);

        // Parked: not hit by rays, not in anyone's way.
        ball.gameObject.SetActive(false);
        scene.Steps(1);
        Assert.False(Delve.Engine.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f) && hit.collider.name == "ball");
        Assert.Equal(proxies - 1, world.jitter.DynamicTree.Proxies.Count);
        // Back: it keeps the velocity it was given while away and still lands on the floor.
        ball.transform.position = new Vector3(0, 1, 0);
        ball.velocity = new Vector3(2, 0, 0);
        ball.gameObject.SetActive(true);
        scene.Steps(1);
        Assert.True(ball.velocity.X > 1.5f, ball.velocity.ToString());
        scene.Steps(120);
        Assert.Equal(0.1f, ball.position.Y, 1);
        Assert.True(ball.position.X > 0.5f, ball.position.ToString());
    }

    [Fact]
    public void ADestroyedBodyIsTakenByTheNextAndAChangedShapeIsBuiltAfresh()
    {
        var scene = Start();
        var world = World(scene);
        var a = Box("a", new Vector3(0, 0, 0), Vector3.One);
        scene.Steps(1);
        int bodies = world.jitter.RigidBodies.Count;
        GameObject.Destroy(a.gameObject);
        // Gone at the end of the frame, let go of at the next step.
        scene.Steps(2);
        Assert.Equal(1, world.parkedCount);
        var b = Box("b", new Vector3(5, 0, 0), Vector3.One);
        scene.Steps(1);
        Assert.Equal(0, world.parkedCount);
        Assert.Equal(bodies, world.jitter.RigidBodies.Count);
        Assert.True(Delve.Engine.Physics.Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(b, hit.collider);
        Assert.Equal(0.5f, hit.point.Y, 3);

        // Resized while away: the old shape must not come back.
        b.gameObject.SetActive(false);
        scene.Steps(1);
        b.size = new Vector3(1, 3, 1);
        b.gameObject.SetActive(true);
        Assert.True(Delve.Engine.Physics.Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out hit, 10f));
        Assert.Equal(1.5f, hit.point.Y, 3);
        // Moved while away: the shape comes back where the object now is.
        b.gameObject.SetActive(false);
        scene.Steps(1);
        b.transform.position = new Vector3(-5, 0, 0);
        b.gameObject.SetActive(true);
        Assert.True(Delve.Engine.Physics.Physics.Raycast(new Vector3(-5, 5, 0), -Vector3.UnitY, out hit, 10f));
        Assert.Same(b, hit.collider);
        Assert.False(Delve.Engine.Physics.Physics.Raycast(new Vector3(5, 5, 0), -Vector3.UnitY, out _, 10f));
    }

    [Fact]
    public void ABodySwitchedOffKeepsItsOwnJitterBodyForItsReturnAndADestroyedOneHandsItOn()
    {
        var scene = Start();
        var world = World(scene);
        Box("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var pooled = Ball("pooled", new Vector3(0, 1, 0));
        scene.Steps(2);
        pooled.gameObject.SetActive(false);
        scene.Steps(1);
        // A newcomer while it is away gets a body of its own, not the pooled ball's ...
        var newcomer = Ball("newcomer", new Vector3(2, 1, 0));
        scene.Steps(1);
        int bodies = world.jitter.RigidBodies.Count;
        // ... so the pooled ball's return makes none.
        pooled.gameObject.SetActive(true);
        scene.Steps(1);
        Assert.Equal(bodies, world.jitter.RigidBodies.Count);
        Assert.True(Delve.Engine.Physics.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit, 10f));
        Assert.Same(pooled.gameObject, hit.collider.gameObject);

        // Destroyed while switched off: its parked body is the next one's.
        pooled.gameObject.SetActive(false);
        scene.Steps(1);
        GameObject.Destroy(pooled.gameObject);
        scene.Steps(2);
        Assert.Equal(1, world.parkedCount);
        Ball("third", new Vector3(-2, 1, 0));
        scene.Steps(1);
        Assert.Equal(0, world.parkedCount);
        Assert.Equal(bodies, world.jitter.RigidBodies.Count);
        Assert.NotNull(newcomer);
    }
}
