namespace Delve.Game.Map;

/// <summary>The editable arrays of an environment strip: the sheet around the tile and its front faces.</summary>
public sealed partial class EnvironmentMeshData
{
    public Vector3[] points = Array.Empty<Vector3>();
    public Vector2[] uvs = Array.Empty<Vector2>();
    public int[] topTriangles = Array.Empty<int>();
    public int[] frontTriangles = Array.Empty<int>();
}
