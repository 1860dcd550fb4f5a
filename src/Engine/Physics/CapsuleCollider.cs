using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Delve.Engine.Physics;

/// <summary>A capsule along the local Y axis; <see cref="height"/> counts both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;
    private float heightValue = 2f;
    private CapsulePart? capsule;

    public Vector3 center { get => centerValue; set { centerValue = value; ShapeChanged(); } }
    public float radius { get => radiusValue; set { radiusValue = value; ShapeChanged(); } }
    /// <summary>Total height including both hemispherical caps.</summary>
    public float height { get => heightValue; set { heightValue = value; ShapeChanged(); } }

    private protected override void ForgetBuilt() => capsule = null;

    internal override void BuildShapes(List<RigidBodyShape> output, Vector3 offset, Quaternion rotation, Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        float r = MathF.Max(1e-3f, MathF.Abs(radiusValue) * MathF.Max(a.X, a.Z));
        // Jitter's length is the cylinder between the caps only.
        float length = MathF.Max(0f, MathF.Abs(heightValue) * a.Y - 2f * r);
        var at = offset + Vector3.Transform(centerValue * scale, rotation);
        if (CanRefit(capsule)) { capsule!.Radius = r; capsule.Length = length; Renumber(capsule); }
        else capsule = new CapsulePart(this, r, length);
        output.Add(PlaceAgain(capsule, at, rotation));
    }
}
