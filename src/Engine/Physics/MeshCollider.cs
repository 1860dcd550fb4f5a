using System.Numerics;
using Delve.Engine.Rendering;

namespace Delve.Engine.Physics;

/// <summary>A static triangle mesh (front faces are where the corners run clockwise seen from outside).</summary>
public sealed class MeshCollider : Collider
{
    private Mesh? mesh;

    /// <summary>Assigning a new mesh replaces the old shape (cheap; nothing of the old one is kept).</summary>
    public Mesh? sharedMesh
    {
        get => mesh;
        set { mesh = value; ShapeChanged(); }
    }
}
