using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

// A collider whose size, pose or scale changed (a ladder's climbing box following the pit down, a
// nugget popping in, a block switched back on) rewrites the shape it built last instead of building
// a new one, as long as no body holds that shape or the placement wrapping it. A solid shape then
// takes the next number from Jitter2's counter, in the order building it anew would have: the solver
// orders contacts by those numbers, so play goes exactly as it did with a new shape. (A trigger's
// number orders nothing; it keeps its own.)
public abstract partial class Collider
{
    private PlacedShape? placedShape;

    /// <summary>Drops the shapes built for an earlier world: the next build makes new ones.</summary>
    internal void ForgetShapes()
    {
        shapes.Clear();
        placedShape = null;
        ForgetBuilt();
    }

    /// <summary>Drops the shape objects kept for rewriting.</summary>
    private protected virtual void ForgetBuilt() { }

    /// <summary>Gives a rewritten solid shape the number a new one would get now.</summary>
    internal void Renumber(Shape shape)
    {
        if (!isTrigger) Unsafe.AsRef(in shape.ShapeId) = World.RequestId();
    }

    /// <summary>True when <paramref name="shape"/> (built by this collider) and its placement are on no body.</summary>
    internal bool CanRefit(RigidBodyShape? shape) =>
        shape != null && shape.RigidBody == null && (placedShape == null || placedShape.RigidBody == null);

    /// <summary>Wraps a shape that does not sit at the body's origin, reusing the last placement of <paramref name="inner"/> when it is free.</summary>
    internal RigidBodyShape PlaceAgain(RigidBodyShape inner, Vector3 offset, Quaternion rotation)
    {
        if (offset == Vector3.Zero && rotation == Quaternion.Identity) return inner;
        var m = JMatrix.CreateFromQuaternion(rotation);
        JVector t = offset;
        if (placedShape != null && placedShape.RigidBody == null && placedShape.OriginalShape == inner)
        {
            placedShape.Translation = t;
            placedShape.Transformation = m;
            Renumber(placedShape);
            return placedShape;
        }
        placedShape = new PlacedShape(this, inner, t, m);
        return placedShape;
    }
}
