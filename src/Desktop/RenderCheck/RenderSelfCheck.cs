/*
 * Proves the renderer works by drawing tiny scenes in one shared window and judging the captured
 * pixels or the renderer's own counts. Run hands its checks in turn to Check, which starts each
 * from a reset scene and runs it. A check returns null when it holds, or a sentence with the
 * measured numbers when it does not. Failures collect in one list, which alone decides the exit
 * code.
 */
using System.Numerics;
using Delve.Desktop.Rendering;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Delve.Desktop.RenderCheck;

/// <summary>
/// Opens the real window, draws small scenes and reads the pixels back: the world frame, winding and
/// culling, emission, glyphs, label depth and the GPU mesh bookkeeping. Exit 0 when all hold.
/// </summary>
internal static partial class RenderSelfCheck
{
    private static readonly List<string> failures = new();
    private static int passed;

    /// <summary>
    /// A shader that fails to compile is recorded, yet the checks still run, so 16 passing checks
    /// with a bad shader print "16 passed, 1 failed" and return 1.
    /// </summary>
    public static int Run()
    {
        using var win = new RenderWindow(540, 1200, "Delve render check");
        if (!win.renderer.shader.valid) Fail("the lit shader did not compile");
        Check("+X appears on the right", () => PlusXIsRight(win));
        Check("clockwise triangles face the camera, reversed ones are culled", () => Winding(win));
        Check("emission brightens a surface", () => Emission(win));
        Check("Latin and CJK text draw glyphs", () => Text(win));
        Check("a world label behind a box is hidden", () => LabelDepth(win));
        Check("a world canvas on the ground goes under what stands on it", () => GroundCanvasDepth(win));
        Check("replacing a mesh 1,000 times leaks no GPU meshes", () => MeshChurn(win));
        Check("steady frames allocate nothing", () => SteadyFramesDoNotAllocate(win));
        Check("a mesh of more than 65,535 vertices draws in chunks", () => BigMeshDrawsInChunks(win));
        Check("what comes into view from a culled cell shows at once", () => CellCulling(win));
        Check("what is shown, swapped or carried into view past a quiet cell shows at once", () => CellMarks(win));
        Check("a framed face shades its border per pixel", () => FramedFaces(win));
        Check("interface images of every shape and fill cover their areas", () => InterfaceShapes(win));
        Check("a long mesh drawn by its runs in view looks as drawn whole", () => LongMeshRuns(win));
        Check("a mesh's spare room at the end of its triangles is not drawn", () => DrawnIndexCount(win));
        Check("translucent things mix with what is behind them; opaque ones cover it", () => Blending(win));
        Console.WriteLine($"render check: {passed} passed, {failures.Count} failed");
        foreach (var f in failures) Console.WriteLine("  FAILED: " + f);
        return failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// An exception counts as a failed check, so one that throws does not keep the later ones from
    /// running.
    /// </summary>
    private static void Check(string name, Func<string?> body)
    {
        // The checks leave their cameras and objects in the scene; without this they would show up
        // in the next check's pixel counts.
        Scene.Reset();
        string? problem;
        try { problem = body(); }
        catch (Exception e) { problem = "threw " + e.GetType().Name + ": " + e.Message; }
        if (problem == null) { passed++; Console.WriteLine("  ok: " + name); }
        else Fail(name + ": " + problem);
    }

    private static void Fail(string message) => failures.Add(message);

    /// <summary>
    /// The camera looks from −Z towards +Z, where a right-handed view would put +X on the left, so
    /// a mirrored world fails here.
    /// </summary>
    private static string? PlusXIsRight(RenderWindow win)
    {
        FixtureScene.Camera(new Vector3(0, 3, -10), Vector3.Zero);
        FixtureScene.Sun();
        FixtureScene.Object("Red", MeshPrimitives.Cube(), FixtureScene.Flat("Red", Color.red, true), new Vector3(3, 0, 0), Vector3.One * 1.5f);
        var px = win.Capture();
        Count(win, px, IsRed, out int n, out float meanX, out _);
        // With too few red pixels the mean column means nothing, so this is tested first; in a
        // window 540 wide the mean must then lie beyond 270.
        if (n < 100) return $"only {n} red pixels";
        return meanX > win.width * 0.5f ? null : $"the +X cube is at x = {meanX:0} of {win.width}";
    }

    /// <summary>
    /// The two triangles differ in winding, colour and side, so each is counted apart in a single
    /// capture.
    /// </summary>
    private static string? Winding(RenderWindow win)
    {
        FixtureScene.Camera(new Vector3(0, 0, -8), Vector3.Zero);
        FixtureScene.Object("Front", FixtureScene.Triangle(true), FixtureScene.Flat("G", Color.green, true), new Vector3(-1.5f, 0, 0), Vector3.One);
        FixtureScene.Object("Back", FixtureScene.Triangle(false), FixtureScene.Flat("B", Color.blue, true), new Vector3(1.5f, 0, 0), Vector3.One);
        var px = win.Capture();
        // Only nearly pure colour counts: an edge pixel smoothed halfway into the black
        // background, about (0, 128, 0), is left out.
        Count(win, px, c => c.G > 200 && c.R < 60 && c.B < 60, out int green, out _, out _);
        Count(win, px, c => c.B > 200 && c.R < 60 && c.G < 60, out int blue, out _, out _);
        if (green < 200) return $"the clockwise triangle shows {green} pixels";
        return blue < 5 ? null : $"the reversed triangle shows {blue} pixels";
    }

    /// <summary>
    /// Both captures show the same box, camera and sun, so a brighter middle pixel can only come
    /// from the emission switched on between them.
    /// </summary>
    private static string? Emission(RenderWindow win)
    {
        FixtureScene.Camera(new Vector3(0, 1, -6), Vector3.Zero);
        FixtureScene.Sun();
        var r = FixtureScene.Object("Box", MeshPrimitives.Cube(), FixtureScene.Flat("Grey", new Color(0.4f, 0.4f, 0.4f)), Vector3.Zero, Vector3.One * 2);
        // The box stands at the origin, where the camera looks, so the middle pixel falls on it.
        float before = Luma(win.Capture(), win.width / 2, win.height / 2, win.width);
        r.material.EnableKeyword(Material.EmissionKeyword);
        r.material.SetColor(Material.EmissionColor, new Color(0.5f, 0.35f, 0.1f));
        float after = Luma(win.Capture(), win.width / 2, win.height / 2, win.width);
        return after > before + 40 ? null : $"brightness {before:0} without emission, {after:0} with it";
    }
}
