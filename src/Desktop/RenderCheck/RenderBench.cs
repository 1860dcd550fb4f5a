/*
 * Fills one scene with cubes, spheres and labels and times it in three passes: instanced without
 * labels, instanced with labels, then with instancing off. Run builds the scene and the label
 * arrays once and prints the summary; Measure sets the renderer's switch, warms up and hands back
 * averages. The passes share one window and one scene, so only the switch and the labels differ
 * between them.
 */
using System.Diagnostics;
using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;

namespace Delve.Desktop.RenderCheck;

/// <summary>
/// 2,000 cubes sharing a mesh and material, 300 spheres and 50 world labels at 540 × 1200: frame time
/// and managed bytes allocated per frame, instanced against one draw call per object, same run.
/// </summary>
internal static class RenderBench
{
    public static int Run(int frames, bool msaa)
    {
        using var win = new RenderWindow(540, 1200, "Delve render bench", msaa);
        Scene.Reset();
        FixtureScene.Camera(new Vector3(0, 24, -30), new Vector3(0, 0, 4), 50f);
        FixtureScene.Sun();
        var cube = MeshPrimitives.Cube();
        var ball = MeshPrimitives.Sphere(0.5f, 12, 20);
        var even = FixtureScene.Flat("Even", Color.Html("#C98B4F"));
        var odd = FixtureScene.Flat("Odd", Color.Html("#B5763D"));
        var gold = FixtureScene.Flat("Nugget", Color.Html("#FFC83D"));
        for (int i = 0; i < 2000; i++)
        {
            // Counts through 25 columns, 20 rows and 4 layers of 500: i = 1999 gives x 24, z 19, y
            // 3.
            int x = i % 25, z = (i / 25) % 20, y = i / 500;
            FixtureScene.Object("Block", cube, (x + z + y) % 2 == 0 ? even : odd, new Vector3(x - 12, -y, z - 6), Vector3.One * 0.94f);
        }
        for (int i = 0; i < 300; i++)
            FixtureScene.Object("Nugget", ball, gold, new Vector3(i % 20 - 10, 0.6f + (i / 100) * 0.6f, (i / 20) % 5 - 10), Vector3.One * 0.45f);
        // Names and places are made before any measuring, so joining the strings does not count
        // towards the bytes per frame.
        var names = new string[50];
        var spots = new Vector3[50];
        for (int i = 0; i < 50; i++) { names[i] = "矿工 " + i; spots[i] = new Vector3(i % 10 * 2.4f - 11, 2.5f, i / 10 * 3f - 4); }

        var bare = Measure(win, frames, true, Array.Empty<string>(), spots, out long allocBare, out _, out double cpuBare);
        var instanced = Measure(win, frames, true, names, spots, out long allocInstanced, out int callsInstanced, out double cpuInstanced);
        var single = Measure(win, frames, false, names, spots, out long allocSingle, out int callsSingle, out double cpuSingle);
        Console.WriteLine($"render bench, {frames} frames at {win.width}x{win.height}{(msaa ? ", MSAA 4x" : ", no MSAA")}: 2000 cubes, 300 spheres, 50 labels");
        Console.WriteLine($"  instanced:  {instanced:0.00} ms/frame, {allocInstanced} B/frame, {callsInstanced} draw calls, {cpuInstanced:0.00} ms in Render");
        Console.WriteLine($"  individual: {single:0.00} ms/frame, {allocSingle} B/frame, {callsSingle} draw calls, {cpuSingle:0.00} ms in Render");
        Console.WriteLine($"  instanced, no labels: {bare:0.00} ms/frame, {allocBare} B/frame, {cpuBare:0.00} ms in Render");
        Console.WriteLine($"  instanced/individual frame time: {instanced / single:0.00}");
        return 0;
    }

    /// <summary>
    /// Needs frames of at least 1, since the integer division of the bytes throws on 0. The
    /// renderer keeps the instancing setting afterwards.
    /// </summary>
    private static double Measure(RenderWindow win, int frames, bool instancing, string[] names, Vector3[] spots, out long bytesPerFrame, out int calls, out double cpu)
    {
        win.renderer.instancing = instancing;
        void Labels() { for (int i = 0; i < names.Length; i++) win.renderer.AddLabel(names[i], spots[i], 0.5f, Color.white); }
        // Thirty frames outside the count, so first uploads and growing buffers do not weigh on
        // the averages.
        for (int i = 0; i < 30; i++) { Labels(); win.Frame(); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        cpu = 0; double collect = 0;
        for (int i = 0; i < frames; i++) { Labels(); win.Frame(); cpu += win.renderer.cpuMilliseconds; collect += win.renderer.collectMilliseconds; }
        sw.Stop();
        // Read before the line below is formatted, so that string stays out of the count. Only
        // this thread's allocations are included.
        bytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        cpu /= frames;
        Console.WriteLine($"  ({(instancing ? "instanced" : "individual")}{(names.Length == 0 ? ", no labels" : "")}: gathering and culling {collect / frames:0.00} ms/frame)");
        // Read once after the loop, not averaged as the times are.
        calls = win.renderer.drawCalls;
        return sw.Elapsed.TotalMilliseconds / frames;
    }
}
