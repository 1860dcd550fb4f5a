using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;

namespace Delve.Desktop.RenderCheck;

// Renderers out of view are culled by their cell without a look at their bounds; whatever moves
// into view, or gets a mesh that reaches into view, must show in the very next frame.
internal static partial class RenderSelfCheck
{
    private static string? CellCulling(RenderWindow win)
    {
        FixtureScene.Camera(new Vector3(0, 1, -8), new Vector3(0, 1, 0));
        FixtureScene.Sun();
        var look = FixtureScene.Flat("Mark", Color.magenta, true);
        var boxes = new MeshRenderer[3];
        var cube = MeshPrimitives.Cube();
        // Far off to the side, all in one cell.
        for (int i = 0; i < boxes.Length; i++)
            boxes[i] = FixtureScene.Object("Away" + i, cube, look, new Vector3(200 + i, 1, 0), Vector3.One * 0.6f);
        for (int i = 0; i < 3; i++) win.Frame();
        Count(win, win.Capture(), IsMagenta, out int away, out _, out _);
        if (away != 0) return $"boxes out of view drew {away} pixels";
        if (win.renderer.cellCulled < boxes.Length) return $"only {win.renderer.cellCulled} of {boxes.Length} boxes out of view were culled by their cell";

        boxes[0].transform.position = new Vector3(0, 1, 0);
        Count(win, win.Capture(), IsMagenta, out int one, out _, out _);
        if (one < 300) return $"a box moved into view drew {one} pixels";

        // Two copies of one mesh and look are drawn in one instanced call.
        boxes[1].transform.position = new Vector3(-1f, 1, 0);
        boxes[2].transform.position = new Vector3(1f, 1, 0);
        Count(win, win.Capture(), IsMagenta, out int three, out _, out _);
        if (three < one * 2.5f) return $"three boxes in view drew {three} pixels (one drew {one})";

        // A box left where it is whose mesh now reaches into view.
        var far = FixtureScene.Object("Far", MeshPrimitives.Cube(), look, new Vector3(-200, 2.5f, 0), Vector3.One * 0.6f);
        for (int i = 0; i < 3; i++) win.Frame();
        var mesh = far.GetComponent<MeshFilter>()!.sharedMesh!;
        var moved = mesh.vertices;
        // 200 m in the world at the box's scale of 0.6
        for (int i = 0; i < moved.Length; i++) moved[i] += new Vector3(200 / 0.6f, 0, 0);
        mesh.vertices = moved;
        Count(win, win.Capture(), IsMagenta, out int four, out _, out _);
        return four > three + one / 2 ? null : $"a box whose mesh reaches into view left {four} pixels (three boxes drew {three})";
    }
}
