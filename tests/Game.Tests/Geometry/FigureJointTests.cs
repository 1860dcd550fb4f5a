/*
 * Checks that joining parts into one figure mesh keeps each part's place, facing and colour, and
 * that separate workers use the same mesh objects. The first test joins three parts with JointMesh
 * and reads the result in the order they were added, finding a part's vertices by summing the
 * counts before it. The second builds two workers and compares their renderers pair by pair. Scene
 * is static state, so the constructor resets it before each test.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Delve.Game.Content;
using Delve.Game.Platform;
using Xunit;

namespace Delve.Game.Tests.Geometry;

public class FigureJointTests
{
    public FigureJointTests() => Scene.Reset();

    [Fact]
    public void GatheredPartsKeepTheirPlaceFacingAndColour()
    {
        var dome = PlayerTemplate.Sphere(0.19f, 6, 10, "Dome");
        var lamp = PlayerTemplate.Cylinder(0.04f, -0.02f, 0.02f, 8, "Lamp");
        var box = Fragmentation.EdgedBox(new Vector3(0.3f, 0.2f, 0.1f), 0.03f, 0.8f, "Box");
        var red = new Color(0.9f, 0.2f, 0.1f);
        var mesh = new PlayerTemplate.JointMesh()
            .Add(dome, red, new Vector3(0, 0.06f, 0), default, new Vector3(1f, 0.78f, 1f))
            .Add(lamp, Color.white, new Vector3(0, 0.15f, 0.165f), new Vector3(90, 0, 0))
            .Add(box, red, new Vector3(0.5f, 0, 0))
            .Build("Joint");
        var v = mesh.vertices;
        var tris = mesh.GetTriangles(0);
        // No vertex is merged or dropped, which the offsets below depend on: the dome starts at 0,
        // the lamp at dome.vertexCount and the box after both.
        Assert.Equal(dome.vertexCount + lamp.vertexCount + box.vertexCount, v.Length);
        Assert.Equal(dome.indexCount + lamp.indexCount + box.indexCount, tris.Length);

        // Every triangle still faces outward and its vertex normals stand square on it (the squashed
        // dome's too, which a plain transform of the normals would tilt).
        for (int t = 0; t < tris.Length; t += 3)
        {
            Vector3 a = v[tris[t]], b = v[tris[t + 1]], c = v[tris[t + 2]];
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // A dot product above 0.999 allows about 2.5 degrees of tilt, so corners cannot share
            // a normal averaged over differently angled faces.
            for (int k = 0; k < 3; k++) Assert.True(Vector3.Dot(face, mesh.normals[tris[t + k]]) > 0.999f, $"triangle {t / 3}: normal {mesh.normals[tris[t + k]]} against face {face}");
        }

        // The dome is squashed and raised, the lamp turned to lie along z, the box moved aside.
        var domePart = new Bounds();
        for (int i = 0; i < dome.vertexCount; i++) { if (i == 0) domePart = new Bounds(v[i], Vector3.Zero); else domePart.Encapsulate(v[i]); }
        // Radius 0.19 times the y scale 0.78 gives 0.1482 above the dome's raised centre at 0.06.
        Assert.Equal(0.19f * 0.78f, domePart.max.Y - 0.06f, 3);
        Assert.Equal(0.19f, domePart.max.X, 3);
        // The quarter turn about x moves the lamp's -0.02 to 0.02 span from y to z, around 0.165.
        for (int i = dome.vertexCount; i < dome.vertexCount + lamp.vertexCount; i++)
            Assert.InRange(MathF.Abs(v[i].Z - 0.165f), 0f, 0.0201f);
        // Half the box's 0.3 width plus its 0.5 offset puts the far side at 0.65.
        Assert.Equal(0.5f + 0.15f, v[^box.vertexCount..].Max(p => p.X), 4);

        // Colours: the part's, times the part's own shade where it has one (the box's darker border).
        Assert.Equal(red, mesh.colors[0]);
        Assert.Equal(Color.white, mesh.colors[dome.vertexCount]);
        for (int i = 0; i < box.vertexCount; i++)
        {
            var own = box.colors[i];
            var got = mesh.colors[dome.vertexCount + lamp.vertexCount + i];
            Assert.Equal(red.r * own.r, got.r, 5);
            Assert.Equal(red.g * own.g, got.g, 5);
        }
    }

    [Fact]
    public void WorkersShareTheirFigureMeshesSoTheyDrawTogether()
    {
        var root = new GameObject("Root").transform;
        var a = WorkerTemplate.Build(root, "WorkerA", Vector3.Zero);
        var b = WorkerTemplate.Build(root, "WorkerB", new Vector3(2, 0, 0));
        var ma = a.model!.GetComponentsInChildren<MeshRenderer>(true);
        var mb = b.model!.GetComponentsInChildren<MeshRenderer>(true);
        // Equal counts let the loop pair renderers by index.
        Assert.Equal(ma.Length, mb.Length);
        for (int i = 0; i < ma.Length; i++)
        {
            Assert.Same(ma[i].GetComponent<MeshFilter>()!.sharedMesh, mb[i].GetComponent<MeshFilter>()!.sharedMesh);
            // Materials stay separate per worker even though the geometry is shared.
            Assert.NotSame(ma[i].sharedMaterial, mb[i].sharedMaterial);
        }
        // The worker's visibility test still finds its body.
        Assert.NotNull(a.renderer);
        Assert.True(a.renderer!.bounds.size.Y > 0.3f);
    }
}
