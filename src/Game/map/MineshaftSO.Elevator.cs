namespace Delve.Game.Map;

public partial class MineshaftSO
{
    /// <summary>
    /// Builds a new elevator: two rails standing out elevatorDepth from the wall and, between them, a
    /// shaft face recessed to Z = −(elevatorDepth − elevatorShaft). Caps at Y = 0, side faces one layer
    /// deep until <see cref="SetElevatorDepth"/> lowers them. Points 40 … 47 are spare and unused.
    /// </summary>
    public ElevatorMeshData CreateElevator()
    {
        float t = layerThickness;
        float hw = elevatorWidth * 0.5f, ir = hw - elevatorRail, d = elevatorDepth, q = d - elevatorShaft;
        var elevator = new ElevatorMeshData
        {
            points = new Vector3[48],
            uvs = new Vector2[48],
            railTriangles = new int[48],
            shaftTriangles = new int[12],
        };
        var p = elevator.points;
        var uv = elevator.uvs;
        // Caps: the left rail (0 … 3), the shaft (4 … 7), the right rail (8 … 11).
        PutCap(p, uv, 0, -hw, 0f);
        PutCap(p, uv, 1, -hw, -d);
        PutCap(p, uv, 2, -ir, -d);
        PutCap(p, uv, 3, -ir, 0f);
        PutCap(p, uv, 4, -ir, 0f);
        PutCap(p, uv, 5, -ir, -q);
        PutCap(p, uv, 6, ir, -q);
        PutCap(p, uv, 7, ir, 0f);
        PutCap(p, uv, 8, ir, 0f);
        PutCap(p, uv, 9, ir, -d);
        PutCap(p, uv, 10, hw, -d);
        PutCap(p, uv, 11, hw, 0f);

        // Upper ring of the side faces; the outer ends carry a fixed u offset of 67 past the rail depth.
        PutRing(p, uv, 12, -hw, 0f, -(d + 67f));
        PutRing(p, uv, 13, -hw, -d, -(hw + q));
        PutRing(p, uv, 14, -hw, -d, -(hw + q));
        PutRing(p, uv, 15, -ir, -d, -(ir + q));
        PutRing(p, uv, 16, -ir, -d, -(ir + q));
        PutRing(p, uv, 17, -ir, -q, -ir);
        PutRing(p, uv, 18, -ir, -q, -ir);
        PutRing(p, uv, 19, ir, -q, ir);
        PutRing(p, uv, 20, ir, -q, ir);
        PutRing(p, uv, 21, ir, -d, ir + q);
        PutRing(p, uv, 22, ir, -d, ir + q);
        PutRing(p, uv, 23, hw, -d, hw + q);
        PutRing(p, uv, 24, hw, -d, hw + q);
        PutRing(p, uv, 25, hw, 0f, d + 67f);
        for (int k = 12; k <= 25; k++)
        {
            p[k + 14] = new Vector3(p[k].X, -t, p[k].Z);
            uv[k + 14] = new Vector2(uv[k].X, -t);
        }

        var rails = elevator.railTriangles;
        SetTriangle(rails, 0, 0, 2, 1);
        SetTriangle(rails, 3, 0, 3, 2);
        SetTriangle(rails, 6, 8, 10, 9);
        SetTriangle(rails, 9, 8, 11, 10);
        // Left outer side, left front, left inner side, right inner side, right front, right outer side.
        ReadOnlySpan<int> sides = stackalloc int[6] { 12, 14, 16, 20, 22, 24 };
        int at = 12;
        for (int i = 0; i < sides.Length; i++)
        {
            int a = sides[i];
            SetTriangle(rails, at, a, a + 1, a + 14);
            SetTriangle(rails, at + 3, a + 14, a + 1, a + 15);
            at += 6;
        }
        var shaft = elevator.shaftTriangles;
        SetTriangle(shaft, 0, 4, 6, 5);
        SetTriangle(shaft, 3, 4, 7, 6);
        SetTriangle(shaft, 6, 18, 19, 32);
        SetTriangle(shaft, 9, 32, 19, 33);
        return elevator;
    }

    /// <summary>The elevator mesh: sub-mesh 0 the rails, 1 the shaft.</summary>
    public Mesh ElevatorMesh(ElevatorMeshData? elevator, Mesh? into = null)
    {
        if (elevator == null)
        {
            Debug.LogWarning("MineshaftSO.ElevatorMesh: no elevator data");
            return new Mesh("Elevator");
        }
        return BuildMesh(into, "Elevator", elevator.points, elevator.uvs, elevator.railTriangles, elevator.shaftTriangles);
    }

    /// <summary>
    /// Lowers the elevator's side faces as deep as the pit walls for a tile whose layerCount is
    /// <paramref name="xlayers"/>, and returns the rebuilt mesh.
    /// </summary>
    public Mesh SetElevatorDepth(ElevatorMeshData? elevator, int xlayers, Mesh? into = null)
    {
        if (elevator == null || elevator.points.Length < 40 || elevator.uvs.Length < 40)
        {
            Debug.LogWarning("MineshaftSO.SetElevatorDepth: no elevator data");
            return ElevatorMesh(elevator, into);
        }
        float t = layerThickness;
        float y = -t - t * (xlayers + layers);
        for (int i = 26; i < 40; i++)
        {
            elevator.points[i].Y = y;
            elevator.uvs[i].Y = y;
        }
        return ElevatorMesh(elevator, into);
    }

    private static void PutCap(Vector3[] points, Vector2[] uvs, int i, float x, float z)
    {
        points[i] = new Vector3(x, 0f, z);
        uvs[i] = new Vector2(x, z);
    }

    private static void PutRing(Vector3[] points, Vector2[] uvs, int i, float x, float z, float u)
    {
        points[i] = new Vector3(x, 0f, z);
        uvs[i] = new Vector2(u, 0f);
    }
}
