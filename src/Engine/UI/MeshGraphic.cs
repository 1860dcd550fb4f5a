using System.Numerics;

namespace Delve.Engine.UI;

/// <summary>
/// A graphic drawn as triangles its owner builds, in the element's own rectangle space (the units of
/// <see cref="RectTransform.rect"/>, x right and y up; points may lie outside the rectangle). The
/// layout pass places the element; <see cref="ScreenPoint"/> maps a vertex through its corners.
/// Pointers hit it only on its triangles, so a hole in the mesh lets them through.
/// </summary>
public class MeshGraphic : Graphic
{
    /// <summary>Vertices in rectangle space; triangles index into them, three at a time.</summary>
    public readonly List<Vector2> vertices = new();
    public readonly List<int> triangles = new();

    /// <summary>Clears the mesh (keeping the lists' storage).</summary>
    public void ClearMesh()
    {
        vertices.Clear();
        triangles.Clear();
    }

    /// <summary>Window pixels (bottom left) of vertex <paramref name="i"/>, from the last layout pass.</summary>
    public Vector2 ScreenPoint(int i)
    {
        var r = rectTransform.rect;
        var v = vertices[i];
        float u = r.width != 0 ? (v.X - r.x) / r.width : 0f, w = r.height != 0 ? (v.Y - r.y) / r.height : 0f;
        return corner0 + (corner3 - corner0) * u + (corner1 - corner0) * w;
    }

    public override bool ContainsScreenPoint(Vector2 p)
    {
        for (int t = 0; t + 2 < triangles.Count; t += 3)
            if (InTriangle(p, ScreenPoint(triangles[t]), ScreenPoint(triangles[t + 1]), ScreenPoint(triangles[t + 2]))) return true;
        return false;
    }
}
