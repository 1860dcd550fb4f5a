namespace Delve.Game.Map;

/// <summary>
/// The editable arrays of a tile's ground-and-walls mesh or of its back wall. They live as long as
/// the tile; depth changes rewrite entries in place and a new engine mesh is built from them.
/// </summary>
public sealed partial class PitMeshData
{
    public Vector3[] points = Array.Empty<Vector3>();
    public Vector2[] uvs = Array.Empty<Vector2>();
    /// <summary>Ground (pit) or ledge (back wall) triangles.</summary>
    public int[] topTriangles = Array.Empty<int>();
    /// <summary>The top band of the walls, one layer high; empty for the back wall.</summary>
    public int[] topSideTriangles = Array.Empty<int>();
    /// <summary>The deep band of the walls (pit) or the vertical face (back wall).</summary>
    public int[] sideTriangles = Array.Empty<int>();
    /// <summary>Pit: points of one outline ring. Back wall: points of the ledge.</summary>
    public int perimeterPoints;
}
