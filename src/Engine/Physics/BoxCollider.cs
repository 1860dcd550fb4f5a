/*
 * Turns a centre and size into one Jitter box, rewritten in place while no body holds it; the
 * setters only queue the rebuild that calls BuildShapes.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Delve.Engine.Physics;

/// <summary>A box in the object's local frame (scaled by the object's world scale).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 centerValue;
    private Vector3 sizeValue = Vector3.One;
    private BoxPart? box;

    public Vector3 center { get => centerValue; set { centerValue = value; ShapeChanged(); } }
    /// <summary>Full extents, metres before scale.</summary>
    public Vector3 size { get => sizeValue; set { sizeValue = value; ShapeChanged(); } }

    private protected override void ForgetBuilt() => box = null;

    internal override void BuildShapes(List<RigidBodyShape> output, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        // Keeps extents positive under mirrored or zero scale: size (1, 0, 2) at scale (-2, 1, 1)
        // gives (2, 0.001, 2).
        var s = Vector3.Max(Vector3.Abs(sizeValue * scale), new Vector3(1e-3f));
        // Scaled before turning, because scale acts along the box's own axes.
        var at = offset + Vector3.Transform(centerValue * scale, rotation);
        if (CanRefit(box)) { box!.Size = s; Renumber(box); }
        else box = new BoxPart(this, s);
        output.Add(PlaceAgain(box, at, rotation));
    }
}
