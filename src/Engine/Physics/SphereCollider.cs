/*
 * Builds one physics sphere from a local centre and radius, keeping the built part so that a later
 * build can resize it instead of creating another.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Delve.Engine.Physics;

/// <summary>A sphere; its radius scales with the largest axis of the object's world scale.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;
    private SpherePart? sphere;

    public Vector3 center { get => centerValue; set { centerValue = value; ShapeChanged(); } }
    public float radius { get => radiusValue; set { radiusValue = value; ShapeChanged(); } }

    private protected override void ForgetBuilt() => sphere = null;

    internal override void BuildShapes(List<RigidBodyShape> output, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        // Absolute values let mirrored scales and negative radii count as positive: radius 0.5 at
        // scale (1, -3, 2) gives 1.5. Radius 0 gives 0.001.
        float r = MathF.Max(1e-3f, MathF.Abs(radiusValue) * MathF.Max(a.X, MathF.Max(a.Y, a.Z)));
        // Scaled per axis with its signs, then rotated, so a mirrored scale does move the centre
        // across.
        var at = offset + Vector3.Transform(centerValue * scale, rotation);
        if (CanRefit(sphere)) { sphere!.Radius = r; Renumber(sphere); }
        else sphere = new SpherePart(this, r);
        output.Add(PlaceAgain(sphere, at, rotation));
    }
}
