namespace Delve.Game.UI.Guides;

// The ribbon: one quad per leg, its texture running along the leg (v is the distance walked).
public partial class ArrowPath
{
    // The ribbon's mesh has room for the longest route from the start of play: a route shown in
    // play only rewrites it.
    private void MakeRibbon()
    {
        if (filter == null || ribbon != null) return;
        ribbon = new Mesh("ArrowPath");
        verts = new Vector3[maxLegs * 4];
        norms = new Vector3[maxLegs * 4];
        uvs = new Vector2[maxLegs * 4];
        var tris = new int[maxLegs * 6];
        for (int k = 0; k < maxLegs; k++)
        {
            int v = k * 4, i = k * 6;
            tris[i] = v; tris[i + 1] = v + 1; tris[i + 2] = v + 2;
            tris[i + 3] = v + 1; tris[i + 4] = v + 3; tris[i + 5] = v + 2;
        }
        ribbon.vertices = verts;
        ribbon.normals = norms;
        ribbon.uv = uvs;
        ribbon.SetTriangles(tris, 0);
        filter.sharedMesh = ribbon;
    }

    private void BuildRibbon()
    {
        if (filter == null) return;
        MakeRibbon();
        // The mesh lives in world space: the arrow's object stays at the origin.
        float s = 0f;
        int legs = Math.Max(0, waypointCount - 1);
        var last = waypointCount > 0 ? waypoints[waypointCount - 1] : Vector3.Zero;
        for (int k = 0; k < maxLegs; k++)
        {
            int v = k * 4;
            if (k >= legs)
            {
                verts[v] = verts[v + 1] = verts[v + 2] = verts[v + 3] = last;
                norms[v] = norms[v + 1] = norms[v + 2] = norms[v + 3] = Vector3.UnitY;
                uvs[v] = uvs[v + 1] = uvs[v + 2] = uvs[v + 3] = new Vector2(0, s);
                continue;
            }
            var a = waypoints[k];
            var b = waypoints[k + 1];
            var d = b - a;
            float len = d.Length();
            d = len > 1e-6f ? d / len : Vector3.UnitZ;
            var side = Vector3.Cross(d, Vector3.UnitY);
            // A nearly vertical leg (a ladder) lies in the wall's plane instead, facing the camera.
            if (side.Length() < 0.5f) side = Vector3.Cross(d, -Vector3.UnitZ);
            side = Vector3.Normalize(side) * half;
            var n = Vector3.Normalize(Vector3.Cross(side, d));
            if (n.Y < 0 || (MathF.Abs(n.Y) < 1e-3f && n.Z > 0)) n = -n;
            var up = n * lift;
            verts[v] = a - side + up; verts[v + 1] = a + side + up; verts[v + 2] = b - side + up; verts[v + 3] = b + side + up;
            norms[v] = norms[v + 1] = norms[v + 2] = norms[v + 3] = n;
            uvs[v] = new Vector2(-half, s); uvs[v + 1] = new Vector2(half, s);
            uvs[v + 2] = new Vector2(-half, s + len); uvs[v + 3] = new Vector2(half, s + len);
            s += len;
        }
        ribbon!.MarkChanged();
        RecalculateBounds();
    }

    private void RecalculateBounds()
    {
        if (ribbon == null || waypointCount == 0) return;
        Vector3 lo = waypoints[0], hi = waypoints[0];
        for (int i = 1; i < waypointCount; i++)
        {
            lo = Vector3.Min(lo, waypoints[i]);
            hi = Vector3.Max(hi, waypoints[i]);
        }
        var pad = new Vector3(half, half, half);
        ribbon.bounds = new Bounds((lo + hi) * 0.5f, hi - lo + pad * 2f);
    }
}
