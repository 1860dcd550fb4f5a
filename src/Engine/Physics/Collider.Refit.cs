using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

// A trigger whose size or pose changed (a ladder's climbing box following the pit down) rewrites the
// shape it built last instead of building a new one, as long as no body holds that shape or the
// placement wrapping it.
public abstract partial class Collider
{
    private PlacedShape? placedShape;

    /// <summary>True when <paramref name="shape"/> (built by this collider) and its placement are on no body.</summary>
    internal bool CanRefit(RigidBodyShape? shape) =>
        shape != null && shape.RigidBody == null && (placedShape == null || placedShape.RigidBody == null);

    /// <summary>Like <see cref="Place"/>, but reuses the last placement of <paramref name="inner"/> when it is free.</summary>
    internal RigidBodyShape PlaceAgain(RigidBodyShape inner, Vector3 offset, Quaternion rotation)
    {
        if (offset == Vector3.Zero && rotation == Quaternion.Identity) return inner;
        var m = JMatrix.CreateFromQuaternion(rotation);
        JVector t = offset;
        if (placedShape != null && placedShape.RigidBody == null && placedShape.OriginalShape == inner)
        {
            placedShape.Translation = t;
            placedShape.Transformation = m;
            return placedShape;
        }
        placedShape = new PlacedShape(this, inner, t, m);
        return placedShape;
    }
}
