using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Delve.Desktop.RenderCheck;

// Opaque batches are drawn with blending off; whatever has an alpha below 1 must still mix.
internal static partial class RenderSelfCheck
{
    private static string? Blending(RenderWindow win)
    {
        FixtureScene.Camera(new Vector3(0, 0, -10), Vector3.Zero);
        // Red walls behind; in front, on the left a translucent box of the blended queue and on the
        // right one of the opaque queue whose colour has alpha 0.5 (drawn with the opaque batches).
        FixtureScene.Object("WallLeft", MeshPrimitives.Cube(), FixtureScene.Flat("Red", Color.red, true), new Vector3(-2, 0, 2), new Vector3(3, 4, 0.2f));
        FixtureScene.Object("WallRight", MeshPrimitives.Cube(), FixtureScene.Flat("Red", Color.red, true), new Vector3(2, 0, 2), new Vector3(3, 4, 0.2f));
        var blended = FixtureScene.Flat("HalfBlue", new Color(0, 0, 1, 0.5f), true);
        blended.renderQueue = 3000;
        FixtureScene.Object("Blended", MeshPrimitives.Cube(), blended, new Vector3(-2, 0, 0), Vector3.One * 1.5f);
        FixtureScene.Object("HalfOpaque", MeshPrimitives.Cube(), FixtureScene.Flat("HalfGreen", new Color(0, 1, 0, 0.5f), true), new Vector3(2, 0, 0), Vector3.One * 1.5f);
        // Drawn last among the batches, so blending is off as the opaque pass ends.
        FixtureScene.Object("Floor", MeshPrimitives.Cube(), FixtureScene.Flat("Yellow", Color.yellow, true), new Vector3(0, -3, 0), new Vector3(6, 0.5f, 2));
        var px = win.Capture();
        // Screen +X is world +X: the blended box is left of the centre, the other one right of it.
        RlColor left = px[win.height / 2 * win.width + win.width / 2 - Offset(win)];
        RlColor right = px[win.height / 2 * win.width + win.width / 2 + Offset(win)];
        // The left wall above the box: 1.5 up and 2 left, 12 units from the camera.
        RlColor wall = px[(win.height / 2 - Offset(win) * 5 / 8) * win.width + win.width / 2 - Offset(win) * 10 / 12];
        if (wall.R < 240 || wall.G > 15 || wall.B > 15) return $"the opaque wall reads {wall.R},{wall.G},{wall.B}, not red";
        if (left.R < 90 || left.B < 90) return $"the blended box over red reads {left.R},{left.G},{left.B}, not a mix of blue and red";
        return right.R >= 90 && right.G >= 90 ? null : $"the opaque-queue box of alpha 0.5 over red reads {right.R},{right.G},{right.B}, not a mix of green and red";
    }

    /// <summary>Pixels from the centre to the middle of a box 2 units off the axis, 10 units from the camera.</summary>
    private static int Offset(RenderWindow win) => (int)(2f / (2f * 10f * MathF.Tan(25f * MathF.PI / 180f)) * win.height);
}
