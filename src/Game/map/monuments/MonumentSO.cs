namespace Delve.Game.Map.Monuments;

/// <summary>
/// A statue profile: its closed mesh, turned and scaled as it stands on the plinth. The voxels are
/// worked out once per profile and voxel size and shared by every tile that shows the statue.
/// </summary>
public partial class MonumentSO
{
    public string name = "Monument";
    /// <summary>Euler angles, degrees.</summary>
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public Mesh? mesh;

    private MonumentShape? shape;
    private float shapeVoxelSize;
    private int shapeMeshVersion = -1;

    /// <summary>The statue cut into voxels of edge <paramref name="voxelSize"/>; computed on first use, then reused.</summary>
    public MonumentShape Shape(float voxelSize)
    {
        int version = mesh != null ? mesh.version : -1;
        if (shape != null && shapeVoxelSize == voxelSize && shapeMeshVersion == version) return shape;
        shape = Voxeliser.Voxelize(StatueVertices(), mesh != null ? mesh.uv : Array.Empty<Vector2>(),
            mesh != null ? mesh.triangles : Array.Empty<int>(), voxelSize, name);
        shapeVoxelSize = voxelSize;
        shapeMeshVersion = version;
        return shape;
    }

    /// <summary>The mesh's corners turned and scaled as the statue stands, around its own origin.</summary>
    public Vector3[] StatueVertices()
    {
        if (mesh == null) return Array.Empty<Vector3>();
        var src = mesh.vertices;
        var q = Angles.Euler(rotation);
        var v = new Vector3[src.Length];
        for (int i = 0; i < src.Length; i++) v[i] = Vector3.Transform(src[i] * scale, q);
        return v;
    }
}
