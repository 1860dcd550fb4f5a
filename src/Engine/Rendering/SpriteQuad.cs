using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>
/// A textured quad lying flat on the ground (painted path marks, shadow blobs): centred on the
/// object, turned by its yaw, facing +Y, drawn blended after the opaque world.
/// </summary>
public sealed class SpriteQuad : Component
{
    internal override bool rendered => true;

    public bool enabled = true;
    public Texture2D? texture;
    public Color color = Color.white;
    /// <summary>Width along the object's X and depth along its Z, metres (before the object's scale).</summary>
    public Vector2 size = Vector2.One;
    /// <summary>Lift above the object's origin so the quad does not flicker into the ground, metres.</summary>
    public float lift = 0.01f;

    public bool isVisible => enabled && !destroyed && owner != null && gameObject.activeInHierarchy && color.a > 0f;

    /// <summary>The quad's model matrix: a unit quad in XZ scaled to <see cref="size"/> and lifted.</summary>
    public Matrix4x4 quadMatrix =>
        Matrix4x4.CreateScale(size.X, 1f, size.Y) * Matrix4x4.CreateTranslation(0, lift, 0) * transform.localToWorldMatrix;

    public Bounds bounds => new Bounds(Vector3.Zero, new Vector3(1f, 0.001f, 1f)).Transformed(quadMatrix);
}
