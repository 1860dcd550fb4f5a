namespace Delve.Game.Map;

/// <summary>
/// The editable arrays of a ladder: two rails and one rung per layer. The arrays have room for more
/// rungs than are built (the spare ones are copies of rung 0) and double when the pit outgrows them;
/// <see cref="steps"/> is the number of rungs built.
/// </summary>
public sealed partial class LadderMeshData
{
    public Vector3[] points = Array.Empty<Vector3>();
    public Vector2[] uvs = Array.Empty<Vector2>();
    public int[] triangles = Array.Empty<int>();
    /// <summary>Rungs built; 1 after creation.</summary>
    public int steps;
}
