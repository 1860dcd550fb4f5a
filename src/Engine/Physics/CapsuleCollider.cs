using System.Numerics;

namespace Delve.Engine.Physics;

/// <summary>A capsule along the local Y axis; <see cref="height"/> counts both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 centerValue;
    private float radiusValue = 0.5f;
    private float heightValue = 2f;

    public Vector3 center { get => centerValue; set { centerValue = value; ShapeChanged(); } }
    public float radius { get => radiusValue; set { radiusValue = value; ShapeChanged(); } }
    /// <summary>Total height including both hemispherical caps.</summary>
    public float height { get => heightValue; set { heightValue = value; ShapeChanged(); } }
}
