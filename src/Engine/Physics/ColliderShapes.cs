using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Delve.Engine.Physics;

/// <summary>A Jitter shape that knows the collider it was built for (the broad phase, queries and contacts read it).</summary>
internal interface IColliderShape
{
    Collider collider { get; }
}

internal sealed class BoxPart(Collider owner, JVector size) : BoxShape(size), IColliderShape
{
    public Collider collider => owner;
}

internal sealed class SpherePart(Collider owner, float radius) : SphereShape(radius), IColliderShape
{
    public Collider collider => owner;
}

internal sealed class CapsulePart(Collider owner, float radius, float length) : CapsuleShape(radius, length), IColliderShape
{
    public Collider collider => owner;
}

internal sealed class TrianglePart(Collider owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderShape
{
    public Collider collider => owner;
}

/// <summary>A shape moved and turned away from its body's origin (a collider centre, or a child collider of a Rigidbody).</summary>
internal sealed class PlacedShape(Collider owner, RigidBodyShape inner, JVector translation, JMatrix rotation)
    : TransformedShape(inner, translation, rotation), IColliderShape
{
    public Collider collider => owner;
}

internal static class ShapeOwner
{
    /// <summary>
    /// The collider a broad-phase proxy was built for, or null for a proxy that is none of ours. The
    /// broad phase and the contact pass ask this for every pair they look at: one type compare per
    /// sealed shape class, where asking through the interface took a dispatch stub each time.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static Collider? Of(IDynamicTreeProxy? proxy) => proxy switch
    {
        BoxPart b => b.collider,
        TrianglePart t => t.collider,
        SpherePart s => s.collider,
        PlacedShape p => p.collider,
        CapsulePart c => c.collider,
        _ => null,
    };

    /// <summary>As <see cref="Of(IDynamicTreeProxy?)"/>, with the body the shape is on.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static Collider? Of(IDynamicTreeProxy? proxy, out Jitter2.Dynamics.RigidBody? body)
    {
        switch (proxy)
        {
            case BoxPart b: body = b.RigidBody; return b.collider;
            case TrianglePart t: body = t.RigidBody; return t.collider;
            case SpherePart s: body = s.RigidBody; return s.collider;
            case PlacedShape p: body = p.RigidBody; return p.collider;
            case CapsulePart c: body = c.RigidBody; return c.collider;
            default: body = null; return null;
        }
    }
}
