namespace Delve.Game.Map;

/// <summary>A path of marker points that hired workers walk on a tile.</summary>
public partial class Way : Behaviour
{
    /// <summary>Markers in walking order.</summary>
    public Transform[] wayPoints = Array.Empty<Transform>();
    /// <summary>World positions of the markers at ground level (Y = 0); valid after <see cref="GetPoints"/>.</summary>
    public Vector3[] points = Array.Empty<Vector3>();
    /// <summary>Length of the path through <see cref="points"/>, metres.</summary>
    public float distance;

    /// <summary>Recomputes the points and the length from the markers' current positions.</summary>
    public void GetPoints()
    {
        if (points.Length != wayPoints.Length) points = new Vector3[wayPoints.Length];
        distance = 0f;
        for (int i = 0; i < wayPoints.Length; i++)
        {
            var p = wayPoints[i].position;
            p.Y = 0f;
            points[i] = p;
            if (i > 0) distance += Vector3.Distance(points[i - 1], p);
        }
    }
}
