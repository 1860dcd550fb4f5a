/*
 * Runs a table of cases, each a way for a box to come into view. For each, make sets up the
 * starting state, three frames let the renderer settle on it, reach makes the change, and the
 * capture right after must show the box. The camera, the cube mesh and the magenta material are
 * shared by the cases, so a case must not alter the mesh or the material.
 */
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;

namespace Delve.Desktop.RenderCheck;

// A cell out of view where nothing changed is passed over whole, and a renderer seen hidden is passed
// over until it is shown again. Each way a renderer can reach the view without a move of its own
// must still show in the very next frame.
internal static partial class RenderSelfCheck
{
    private static string? CellMarks(RenderWindow win)
    {
        var cam = FixtureScene.Camera(new Vector3(0, 1, -8), new Vector3(0, 1, 0));
        FixtureScene.Sun();
        var look = FixtureScene.Flat("Mark", Color.magenta, true);
        var cube = MeshPrimitives.Cube();
        var cases = new (string name, Func<MeshRenderer> make, Action<MeshRenderer> reach)[]
        {
            ("carried into view by its parent", () =>
            {
                var parent = new GameObject("Carrier");
                parent.transform.position = new Vector3(200, 0, 0);
                var box = Box(cube, look, new Vector3(200, 1, 0));
                // Keeps the world position, so the box sits at (0, 1, 0) within its parent. Moving
                // the parent to the origin then brings it into view with its own local position
                // untouched.
                box.transform.SetParent(parent.transform, true);
                return box;
            }, box => box.transform.parent!.position = Vector3.Zero),
            ("given another mesh that reaches into view", () => Box(cube, look, new Vector3(-200, 1, 0)), box =>
            {
                // A mesh of its own, since shifting the vertices of the shared cube would move the
                // other cases' boxes too.
                var reaching = MeshPrimitives.Cube();
                var v = reaching.vertices;
                // 200 m in the world at the box's scale of 0.6
                for (int i = 0; i < v.Length; i++) v[i] += new Vector3(200 / 0.6f, 0, 0);
                reaching.vertices = v;
                box.GetComponent<MeshFilter>()!.sharedMesh = reaching;
            }),
            ("switched off in view and on again", () => Box(cube, look, Vector3.UnitY), box =>
            {
                box.gameObject.SetActive(false);
                // The renderer has to see the box hidden for one frame; without it, off and on
                // would cancel out unnoticed.
                win.Frame();
                box.gameObject.SetActive(true);
            }),
            ("disabled in view and enabled again", () => Box(cube, look, Vector3.UnitY), box =>
            {
                box.enabled = false;
                win.Frame();
                box.enabled = true;
            }),
            ("enabled off to the side, then turned to", () =>
            {
                var box = Box(cube, look, new Vector3(200, 1, 0));
                box.enabled = false;
                return box;
            }, box =>
            {
                box.enabled = true;
                // These frames pass with the box enabled but out of view, so afterwards only the
                // camera moves.
                for (int i = 0; i < 3; i++) win.Frame();
                cam.transform.position = new Vector3(200, 1, -8);
            }),
        };
        foreach (var (name, make, reach) in cases)
        {
            // A case may leave the camera elsewhere, as the last one does.
            cam.transform.position = new Vector3(0, 1, -8);
            var box = make();
            for (int i = 0; i < 3; i++) win.Frame();
            reach(box);
            Count(win, win.Capture(), IsMagenta, out int shown, out _, out _);
            // The root is the carrier in the first case and the box itself in the others. It is
            // hidden as well as destroyed, and a frame is drawn, so it cannot add to the next
            // count.
            box.transform.root.gameObject.SetActive(false);
            GameObject.Destroy(box.transform.root.gameObject);
            win.Frame();
            if (shown < 300) return $"a box {name} drew {shown} pixels";
        }
        return null;
    }

    /// <summary>
    /// The scale of 0.6 is also the divisor in the mesh case above; change both together.
    /// </summary>
    private static MeshRenderer Box(Mesh mesh, Material look, Vector3 at) => FixtureScene.Object("Box", mesh, look, at, Vector3.One * 0.6f);
}
