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
        if (proxyA is not IColliderShape sa || proxyB is not IColliderShape sb) return true;
        var ba = ((RigidBodyShape)proxyA).RigidBody;
        var bb = ((RigidBodyShape)proxyB).RigidBody;
        if (ba == null || bb == null) return false;
        if (ba.MotionType != MotionType.Dynamic && bb.MotionType != MotionType.Dynamic) return false;
        var ca = sa.collider;
        var cb = sb.collider;
        if (ca.isTrigger || cb.isTrigger) return false;
        return LayerMatrix.Collides(ca.simLayer, cb.simLayer);
    }
}
