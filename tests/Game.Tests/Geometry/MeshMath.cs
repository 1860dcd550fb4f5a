using System.Numerics;

namespace Delve.Game.Tests.Geometry;

/// <summary>Small geometry helpers for checking generated meshes.</summary>
internal static class MeshMath
{
    /// <summary>The face direction of triangle (a, b, c): cross(b − a, c − a), length = twice the area.</summary>
    public static Vector3 Face(Vector3[] points, int[] tris, int triangle)
    {
        var a = points[tris[3 * triangle]];
        var b = points[tris[3 * triangle + 1]];
        var c = points[tris[3 * triangle + 2]];
        return Vector3.Cross(b - a, c - a);
    }

    /// <summary>The unit axis (±X, ±Y or ±Z) a face points along, or zero when it is slanted.</summary>
    public static Vector3 Axis(Vector3 face)
    {
        var n = Vector3.Normalize(face);
        if (MathF.Abs(n.X) > 0.999f) return new Vector3(MathF.Sign(n.X), 0, 0);
        if (MathF.Abs(n.Y) > 0.999f) return new Vector3(0, MathF.Sign(n.Y), 0);
        if (MathF.Abs(n.Z) > 0.999f) return new Vector3(0, 0, MathF.Sign(n.Z));
        return Vector3.Zero;
    }

    /// <summary>Area enclosed by a closed loop of points in the ground plane (X, Z).</summary>
    public static double LoopArea(Vector3[] points, int first, int count)
    {
        double twice = 0;
        for (int i = 0; i < count; i++)
        {
            var p = points[first + i];
            var q = points[first + (i + 1) % count];
            twice += (double)p.X * q.Z - (double)q.X * p.Z;
        }
        return Math.Abs(twice) * 0.5;
    }

    /// <summary>Even-odd test of (x, z) against a closed loop in the ground plane.</summary>
    public static bool InsideLoop(Vector3[] points, int first, int count, float x, float z)
    {
        bool inside = false;
        for (int i = 0, j = count - 1; i < count; j = i++)
        {
            var a = points[first + i];
            var b = points[first + j];
            if ((a.Z > z) != (b.Z > z) && x < (b.X - a.X) * (z - a.Z) / (b.Z - a.Z) + a.X) inside = !inside;
        }
        return inside;
    }

    /// <summary>True when (x, z) lies inside triangle t seen from above (edges count as inside).</summary>
    public static bool InsideTriangle(Vector3[] points, int[] tris, int t, float x, float z)
    {
        var a = points[tris[3 * t]];
        var b = points[tris[3 * t + 1]];
        var c = points[tris[3 * t + 2]];
        float d1 = Side(a, b, x, z), d2 = Side(b, c, x, z), d3 = Side(c, a, x, z);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0;
        bool pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    /// <summary>Fails when two points differ by more than <paramref name="eps"/> on any axis.</summary>
    public static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
    {
        var d = Vector3.Abs(expected - actual);
        Xunit.Assert.True(d.X <= eps && d.Y <= eps && d.Z <= eps, $"expected {expected}, got {actual}");
    }

    private static float Side(Vector3 a, Vector3 b, float x, float z) => (b.X - a.X) * (z - a.Z) - (b.Z - a.Z) * (x - a.X);
}
