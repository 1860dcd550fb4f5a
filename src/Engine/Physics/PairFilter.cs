using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Delve.Engine.Physics;

/// <summary>
/// Decides which shape pairs Jitter2 turns into solid contacts: only pairs with a dynamic body, no
/// triggers, layers that collide. Static and kinematic bodies never pair with each other here (their
/// touches are tracked by the world's own overlap pass), so hundreds of touching blocks cost nothing.
/// </summary>
internal sealed class PairFilter : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        var ca = ShapeOwner.Of(proxyA, out var ba);
        var cb = ShapeOwner.Of(proxyB, out var bb);
        if (ca == null || cb == null) return true;
        if (ba == null || bb == null) return false;
        if (ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic) return false;
        if (ca.isTrigger || cb.isTrigger) return false;
        return LayerMatrix.Collides(ca.simLayer, cb.simLayer);
    }

    /// <summary>
    /// The broad-phase tree's own pair test: besides Jitter2's rule (shapes of one body never pair),
    /// two colliders without a Rigidbody are never listed. They can never touch each other, yet every
    /// block or mesh triangle that comes back (a layer refilled, a wall rebuilt) would list a pair
    /// with each static neighbour; bursts of thousands made the pair table double and halve again.
    /// </summary>
    public static readonly Func<IDynamicTreeProxy, IDynamicTreeProxy, bool> keepInTree = KeepInTree;

    private static bool KeepInTree(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        // Called for every proxy near each one the tree moves, thousands of times a step in a big
        // world: the shapes' own classes give collider and body without a cast.
        var ca = ShapeOwner.Of(proxyA, out var ba);
        var cb = ShapeOwner.Of(proxyB, out var bb);
        if (ca == null || cb == null)
        {
            // Not ours (Jitter2's own rule only): shapes of one body never pair.
            return proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb || sa.RigidBody != sb.RigidBody;
        }
        if (ba == bb) return false;
        if (ba?.Tag is PhysicsBody ea && bb?.Tag is PhysicsBody eb && ea.isStatic && eb.isStatic) return false;
        // Layers that never collide are not listed either (the pair test above still guards a pair
        // listed before its layers were parted).
        return LayerMatrix.Collides(ca.simLayer, cb.simLayer);
    }
}
