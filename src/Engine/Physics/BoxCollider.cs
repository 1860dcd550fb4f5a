using System.Numerics;

namespace Delve.Engine.Physics;

/// <summary>A box in the object's local frame (scaled by the object's world scale).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 centerValue;
    private Vector3 sizeValue = Vector3.One;

    public Vector3 center { get => centerValue; set { centerValue = value; ShapeChanged(); } }
    /// <summary>Full extents, metres before scale.</summary>
    public Vector3 size { get => sizeValue; set { sizeValue = value; ShapeChanged(); } }
}
