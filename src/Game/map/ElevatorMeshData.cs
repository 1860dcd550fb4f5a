namespace Delve.Game.Map;

/// <summary>The editable arrays of an elevator: two rails and the recessed shaft face between them.</summary>
public sealed partial class ElevatorMeshData
{
    public Vector3[] points = Array.Empty<Vector3>();
    public Vector2[] uvs = Array.Empty<Vector2>();
    public int[] railTriangles = Array.Empty<int>();
    public int[] shaftTriangles = Array.Empty<int>();
}
