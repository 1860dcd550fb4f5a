/*
 * Builds cameras, lights, meshes and objects for render checks in code. Camera and Sun also
 * install their result in a static main, so a later call replaces the earlier one; the other
 * builders set no such static.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;

namespace Delve.Desktop.RenderCheck;

/// <summary>Little builders for the renderer's fixture scenes.</summary>
internal static class FixtureScene
{
    public static Camera Camera(Vector3 position, Vector3 target, float fov = 50f)
    {
        var go = new GameObject("Camera");
        go.transform.position = position;
        go.transform.LookAt(target, Vector3.UnitY);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 300f;
        // Qualified because inside this class the plain name Camera in an expression means the
        // method above, not the type.
        Engine.Rendering.Camera.main = cam;
        return cam;
    }

    public static Light Sun()
    {
        var go = new GameObject("Sun");
        // Faces mostly down, leaning towards +X and +Z; the raw vector is about 1.007 long, hence
        // the Normalize.
        go.transform.rotation = Angles.LookRotation(Vector3.Normalize(new Vector3(0.3f, -0.85f, 0.45f)), Vector3.UnitY);
        var light = go.AddComponent<Light>();
        light.color = new Color(1f, 0.97f, 0.92f);
        light.ambient = new Color(0.45f, 0.47f, 0.53f);
        Light.main = light;
        return light;
    }

    public static MeshRenderer Object(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.sharedMaterial = material;
        return r;
    }

    public static Material Flat(string name, Color color, bool unlit = false) => new(name) { color = color, unlit = unlit };

    /// <summary>One triangle at <paramref name="origin"/>, clockwise seen from −Z when <paramref name="clockwiseFromFront"/>.</summary>
    public static Mesh Triangle(bool clockwiseFromFront)
    {
        // Both windings share the same corners: 0, 1, 2 runs bottom left, top, bottom right seen
        // from −Z, and swapping the last two indices reverses it.
        var m = new Mesh("Triangle")
        {
            vertices = new[] { new Vector3(-1, -1, 0), new Vector3(0, 1.2f, 0), new Vector3(1, -1, 0) },
            triangles = clockwiseFromFront ? new[] { 0, 1, 2 } : new[] { 0, 2, 1 },
        };
        // Needs the vertices and triangles already set, since normals are computed from them.
        m.RecalculateNormals();
        m.RecalculateBounds();
        return m;
    }
}
