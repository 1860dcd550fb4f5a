using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Physics;
using Xunit;
using static Delve.Engine.Tests.Physics.PhysicsScene;

namespace Delve.Engine.Tests.Physics;

/// <summary>
/// The broad phase lists no pairs of two colliders without a Rigidbody: a wall of touching blocks
/// switched off and on again (a layer refilled) leaves the pair table at its size, and a ball still
/// lands on the blocks that came back.
/// </summary>
public sealed class PairTableTests
{
    [Fact]
    public void StaticBlocksComingBackListNoPairsAndStillCarryABall()
    {
        var scene = Start();
        var blocks = new List<BoxCollider>();
        for (int x = 0; x < 30; x++)
            for (int z = 0; z < 30; z++)
                blocks.Add(Box("block", new Vector3(x, 0, z), Vector3.One));
        scene.Steps(2);
        var tree = PhysicsWorld.current!.jitter.DynamicTree;
        var (size, _) = tree.HashSetInfo;

        for (int round = 0; round < 3; round++)
        {
            foreach (var b in blocks) b.gameObject.SetActive(false);
            scene.Steps(1);
            foreach (var b in blocks) b.gameObject.SetActive(true);
            scene.Steps(1);
            Assert.Equal(0, tree.HashSetInfo.Count);
            Assert.Equal(size, tree.HashSetInfo.TotalSize);
        }

        var ball = Ball("ball", new Vector3(10, 2, 10));
        scene.Steps(120);
        Assert.Equal(0.6f, ball.position.Y, 1);
    }
}
