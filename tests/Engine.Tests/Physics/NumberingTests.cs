using System.Numerics;
using Delve.Engine.Core;
using Xunit;
using static Delve.Engine.Tests.Physics.PhysicsScene;

namespace Delve.Engine.Tests.Physics;

/// <summary>
/// The solver orders contacts by Jitter2's shape numbers, which come from one counter for the whole
/// process: a world made once the others are gone numbers its shapes as the first world did, so a
/// game plays the same after other games in the process.
/// </summary>
public sealed class NumberingTests
{
    [Fact]
    public void AWorldMadeAfterOthersNumbersItsShapesAsTheFirstDidAndNeverGivesANumberTwice()
    {
        ulong[] Build(int extra)
        {
            var scene = Start();
            var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
            var ball = Ball("ball", new Vector3(0, 1, 0));
            for (int i = 0; i < extra; i++) Box("other" + i, new Vector3(3 + i, 0, 0), Vector3.One);
            scene.Steps(2);
            return new[] { floor.shapes[0].ShapeId, ball.GetComponent<Delve.Engine.Physics.Collider>()!.shapes[0].ShapeId };
        }
        var first = Build(0);
        // Other worlds come and go, making shapes of their own.
        Build(30);
        Build(5);
        Assert.Equal(first, Build(0));

        // A world made while another is alive goes on counting: no shape of the two shares a number.
        var scene = Start();
        var alive = Box("alive", Vector3.Zero, Vector3.One);
        scene.Steps(1);
        var other = new Scene();
        Delve.Engine.Physics.PhysicsWorld.Attach(other);
        var late = new GameObject("late", other).AddComponent<Delve.Engine.Physics.BoxCollider>();
        _ = late.bounds;
        Assert.NotEqual(alive.shapes[0].ShapeId, late.shapes[0].ShapeId);
        other.physics!.Dispose();
    }
}
