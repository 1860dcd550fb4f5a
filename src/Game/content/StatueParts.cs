namespace Delve.Game.Content;

/// <summary>
/// Closed solids the statues are made of: surfaces of revolution and boxes, each watertight with its
/// corners shared and its faces wound outward (cross(b − a, c − a) points out). A statue is several
/// such solids overlapping; every one closes on itself, so the statue does too.
/// </summary>
public sealed class StatueParts
{
    public readonly List<Vector3> vertices = new();
    public readonly List<int> triangles = new();

    /// <summary>
    /// Turns <paramref name="profile"/> (radius, height pairs from bottom to top, starting and ending on
    /// the axis) around the vertical axis through <paramref name="at"/> in <paramref name="sides"/> steps.
    /// </summary>
    public StatueParts Revolve(Vector3 at, int sides, params Vector2[] profile)
    {
        int n = profile.Length;
        var ring = new int[n, sides];
        for (int k = 0; k < n; k++)
        {
            var (r, y) = (profile[k].X, profile[k].Y);
            if (r <= 0f)
            {
                int pole = Add(at + new Vector3(0, y, 0));
                for (int s = 0; s < sides; s++) ring[k, s] = pole;
                continue;
            }
            for (int s = 0; s < sides; s++)
            {
                float a = MathF.Tau * s / sides;
                ring[k, s] = Add(at + new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a)));
            }
        }
        for (int k = 0; k + 1 < n; k++)
            for (int s = 0; s < sides; s++)
            {
                int s1 = (s + 1) % sides;
                Tri(ring[k, s], ring[k + 1, s], ring[k + 1, s1]);
                Tri(ring[k, s], ring[k + 1, s1], ring[k, s1]);
            }
        return this;
    }

    /// <summary>A sphere of <paramref name="radius"/> around <paramref name="c"/>, <paramref name="bands"/> bands high.</summary>
    public StatueParts Ball(Vector3 c, float radius, int sides = 10, int bands = 6)
    {
        var profile = new Vector2[bands + 1];
        for (int i = 0; i <= bands; i++)
        {
            float a = MathF.PI * i / bands;
            profile[i] = new Vector2(i == 0 || i == bands ? 0f : radius * MathF.Sin(a), -radius * MathF.Cos(a));
        }
        return Revolve(c, sides, profile);
    }

    /// <summary>A closed cylinder standing from <paramref name="bottom"/> up <paramref name="height"/>.</summary>
    public StatueParts Cylinder(Vector3 bottom, float radius, float height, int sides = 10) =>
        Revolve(bottom, sides, new(0, 0), new(radius, 0), new(radius, height), new(0, height));

    /// <summary>A box of <paramref name="size"/> around <paramref name="c"/>, turned by <paramref name="turn"/> about its centre.</summary>
    public StatueParts Box(Vector3 c, Vector3 size, Quaternion turn)
    {
        var h = size * 0.5f;
        var corner = new int[8];
        for (int i = 0; i < 8; i++)
        {
            var local = new Vector3((i & 1) != 0 ? h.X : -h.X, (i & 2) != 0 ? h.Y : -h.Y, (i & 4) != 0 ? h.Z : -h.Z);
            corner[i] = Add(c + Vector3.Transform(local, turn));
        }
        // Each face: four corners in order around it and its outward axis before turning.
        Face(corner, 1, 3, 7, 5, Vector3.UnitX, turn);
        Face(corner, 0, 4, 6, 2, -Vector3.UnitX, turn);
        Face(corner, 2, 6, 7, 3, Vector3.UnitY, turn);
        Face(corner, 0, 1, 5, 4, -Vector3.UnitY, turn);
        Face(corner, 4, 5, 7, 6, Vector3.UnitZ, turn);
        Face(corner, 0, 2, 3, 1, -Vector3.UnitZ, turn);
        return this;
    }

    public StatueParts Box(Vector3 c, Vector3 size) => Box(c, size, Quaternion.Identity);

    /// <summary>The parts as one mesh.</summary>
    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { vertices = vertices.ToArray(), uv = new Vector2[vertices.Count], triangles = triangles.ToArray() };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private void Face(int[] c, int a, int b, int d, int e, Vector3 axis, Quaternion turn)
    {
        var normal = Vector3.Transform(axis, turn);
        Oriented(c[a], c[b], c[d], normal);
        Oriented(c[a], c[d], c[e], normal);
    }

    private void Oriented(int a, int b, int c, Vector3 normal)
    {
        var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (Vector3.Dot(n, normal) < 0) (b, c) = (c, b);
        triangles.Add(a); triangles.Add(b); triangles.Add(c);
    }

    private int Add(Vector3 p)
    {
        vertices.Add(p);
        return vertices.Count - 1;
    }

    // Triangles that touch a pole twice have no area and are left out.
    private void Tri(int a, int b, int c)
    {
        if (a == b || b == c || a == c) return;
        triangles.Add(a); triangles.Add(b); triangles.Add(c);
    }
}
