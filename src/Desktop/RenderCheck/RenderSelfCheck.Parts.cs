/*
 * Checks text, label depth, the GPU mesh cache, allocation per frame and meshes too large for
 * 16-bit indices. Each check builds its own scene, draws through the window it is given, and
 * returns null on success or a message with the measured numbers. The window's renderer and mesh
 * cache carry over from one check to the next, so counts are compared with a value taken
 * beforehand. The pixel helpers at the end serve the other checks of this class too; captures are
 * rows from the top down.
 */
using System.Numerics;
using Delve.Desktop.Rendering;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Delve.Desktop.RenderCheck;

internal static partial class RenderSelfCheck
{
    private static string? Text(RenderWindow win)
    {
        var t = win.text;
        if (!t.loaded) return "the game font did not load with every code point";
        const string cjk = "升级金币";
        const string latin = "Delve 1.2k +25";
        foreach (var ch in cjk) if (!t.HasGlyph(ch)) return $"the font has no glyph for {ch}";
        // Taken after the lookups above, so only drawing can raise it. This also covers the Latin
        // string, whose characters are not looked up one by one.
        int missing = t.missingCount;
        int cjkInk = Ink(win, cjk), latinInk = Ink(win, latin);
        if (t.missingCount != missing) return "drawing reported missing glyphs";
        if (cjkInk < 300) return $"the CJK string drew {cjkInk} pixels";
        return latinInk < 300 ? $"the Latin string drew {latinInk} pixels" : null;
    }

    /// <summary>Dark pixels left by drawing <paramref name="s"/> on the sky.</summary>
    private static int Ink(RenderWindow win, string s)
    {
        var px = win.Capture(() => win.text.Draw(s, new Vector2(20, 200), 48, Color.black));
        // Only pixels near black count; the paler ones along smoothed glyph edges are left out.
        Count(win, px, c => c.R < 60 && c.G < 60 && c.B < 60, out int n, out _, out _);
        return n;
    }

    /// <summary>
    /// The camera looks along +z from -8 and the wall fills z from -0.5 to 0.5, so the label at z =
    /// 3 is behind it and the one at -3 in front.
    /// </summary>
    private static string? LabelDepth(RenderWindow win)
    {
        FixtureScene.Camera(new Vector3(0, 1, -8), new Vector3(0, 1, 0));
        FixtureScene.Sun();
        FixtureScene.Object("Wall", MeshPrimitives.Cube(), FixtureScene.Flat("White", new Color(0.9f, 0.9f, 0.9f)), new Vector3(0, 1, 0), new Vector3(4, 3, 1));
        win.renderer.AddLabel("HIDDEN", new Vector3(0, 1, 3), 0.8f, Color.magenta, 0f);
        Count(win, win.Capture(), IsMagenta, out int behind, out _, out _);
        win.renderer.AddLabel("SHOWN", new Vector3(0, 1, -3), 0.8f, Color.magenta, 0f);
        Count(win, win.Capture(), IsMagenta, out int front, out _, out _);
        // Tested first, because a hidden label proves nothing if labels do not draw at all.
        if (front < 100) return $"a label in front drew {front} pixels";
        return behind < 5 ? null : $"a label behind the wall drew {behind} pixels";
    }

    /// <summary>
    /// Replaces a mesh every frame, then edits one in place, and expects the cache to end with as
    /// many meshes and buffers as it began with.
    /// </summary>
    private static string? MeshChurn(RenderWindow win)
    {
        FixtureScene.Camera(new Vector3(0, 2, -6), Vector3.Zero);
        FixtureScene.Sun();
        var r = FixtureScene.Object("Pit", MeshPrimitives.Cube(), FixtureScene.Flat("Dirt", new Color(0.6f, 0.4f, 0.25f)), Vector3.Zero, Vector3.One);
        var filter = r.GetComponent<MeshFilter>()!;
        var cache = win.renderer.meshes;
        // let meshes of the earlier checks age out first
        for (int i = 0; i < cache.evictAfterFrames + 3; i++) win.Frame();
        // The baseline already includes the pit's own mesh.
        int meshes0 = cache.liveMeshCount, buffers0 = cache.liveBufferCount;
        for (int i = 0; i < 1000; i++)
        {
            var old = filter.sharedMesh!;
            filter.sharedMesh = MeshPrimitives.Cube(1f + (i % 7) * 0.05f, "Pit");
            // the game sometimes says so, sometimes just drops the old mesh
            if (i % 2 == 0) old.Release();
            win.Frame();
            // One mesh is dropped per frame, so those still waiting for eviction number about
            // evictAfterFrames; 2 more are allowed as slack.
            if (cache.liveMeshCount > meshes0 + cache.evictAfterFrames + 2) return $"{cache.liveMeshCount} GPU meshes alive after {i + 1} replacements";
        }
        // Long enough for the last dropped meshes to age out, leaving just the current one in
        // place of the first.
        for (int i = 0; i < cache.evictAfterFrames + 3; i++) win.Frame();
        if (cache.liveMeshCount != meshes0 || cache.liveBufferCount != buffers0)
            return $"GPU meshes {meshes0} -> {cache.liveMeshCount}, buffers {buffers0} -> {cache.liveBufferCount}";
        // editing a mesh in place re-uploads it without adding buffers
        var mesh = filter.sharedMesh!;
        int uploads = cache.uploadCount;
        // One edit per frame, so each must cause exactly one upload: fewer means a missed change,
        // more means needless work.
        for (int i = 0; i < 200; i++) { mesh.MarkChanged(); win.Frame(); }
        if (cache.uploadCount - uploads != 200) return $"200 edits caused {cache.uploadCount - uploads} uploads";
        if (cache.liveMeshCount != meshes0 || cache.liveBufferCount != buffers0)
            return $"after edits: GPU meshes {meshes0} -> {cache.liveMeshCount}, buffers {buffers0} -> {cache.liveBufferCount}";
        return null;
    }

    /// <summary>
    /// Puts one of each kind of drawing in view: repeated cubes, a translucent sphere, a sprite,
    /// particles, a trail and a label. After warm-up, not a single byte may be allocated on this
    /// thread.
    /// </summary>
    private static string? SteadyFramesDoNotAllocate(RenderWindow win)
    {
        FixtureScene.Camera(new Vector3(0, 6, -9), Vector3.Zero);
        FixtureScene.Sun();
        var cube = MeshPrimitives.Cube();
        var mat = FixtureScene.Flat("Block", new Color(0.8f, 0.6f, 0.4f));
        for (int i = 0; i < 50; i++) FixtureScene.Object("Block", cube, mat, new Vector3(i % 10 - 5, 0, i / 10), Vector3.One * 0.9f);
        FixtureScene.Object("Glass", MeshPrimitives.Sphere(), new Material("Glass") { color = new Color(0.5f, 0.8f, 1f, 0.5f), renderQueue = 3000 }, new Vector3(0, 1, -1), Vector3.One);
        var mark = new GameObject("Mark");
        var quad = mark.AddComponent<SpriteQuad>();
        quad.texture = Sprites.Get("shadow");
        var fx = new GameObject("Dust");
        var ps = fx.AddComponent<ParticleSystem>();
        // 60 per second living 0.5 s settle at about 30 alive, so the particle count stops
        // growing.
        ps.loop = true; ps.rateOverTime = 60f; ps.startLifetime = 0.5f;
        ps.Play();
        var comet = new GameObject("Comet");
        var trail = comet.AddComponent<TrailRenderer>();
        // A constant, so that making the text does not allocate inside the measured loop.
        const string label = "矿工 42";
        // Warm-up: buffers, caches and the trail reach their working size before counting starts.
        for (int i = 0; i < 40; i++) { comet.transform.position = new Vector3(MathF.Sin(i * 0.2f), 1, 0); win.renderer.AddLabel(label, Vector3.UnitY * 2, 0.5f, Color.white); win.Frame(); }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++)
        {
            // Keeps moving so that the trail has new points to build in the measured frames.
            comet.transform.position = new Vector3(MathF.Sin(i * 0.2f), 1, 0);
            win.renderer.AddLabel(label, Vector3.UnitY * 2, 0.5f, Color.white);
            win.Frame();
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // Zero bytes would mean nothing if these two had stood idle.
        if (trail.pointCount < 2 || ps.aliveCount == 0) return "the trail or the particles did not run";
        return bytes == 0 ? null : $"{bytes} bytes allocated over 120 frames";
    }

    private static string? BigMeshDrawsInChunks(RenderWindow win)
    {
        FixtureScene.Camera(new Vector3(0, 0, -8), Vector3.Zero);
        // 150 x 120 separate quads facing the camera: 72,000 vertices, more than 16-bit indices reach
        const int cols = 150, rows = 120;
        var v = new Vector3[cols * rows * 4];
        var t = new int[cols * rows * 6];
        for (int q = 0; q < cols * rows; q++)
        {
            // Quads of 0.035 at a step of 0.04 cover x from -3 to 2.995 and y from -2.4 to 2.395.
            // Rows run upwards, so early vertices are at the bottom of the picture and late ones
            // at the top.
            float x = (q % cols) * 0.04f - 3f, y = (q / cols) * 0.04f - 2.4f;
            int b = q * 4;
            v[b] = new Vector3(x, y, 0); v[b + 1] = new Vector3(x, y + 0.035f, 0); v[b + 2] = new Vector3(x + 0.035f, y + 0.035f, 0); v[b + 3] = new Vector3(x + 0.035f, y, 0);
            // Both triangles start at the lower left corner and wind the same way, so they face
            // the same side.
            t[q * 6] = b; t[q * 6 + 1] = b + 1; t[q * 6 + 2] = b + 2; t[q * 6 + 3] = b; t[q * 6 + 4] = b + 2; t[q * 6 + 5] = b + 3;
        }
        var mesh = new Mesh("Big") { vertices = v, triangles = t };
        mesh.RecalculateNormals();
        FixtureScene.Object("Big", mesh, FixtureScene.Flat("Red", Color.red, true), Vector3.Zero, Vector3.One);
        // The mesh is uploaded when first drawn, so the rise over the capture is the number of
        // pieces it was split into.
        int before = win.renderer.meshes.liveMeshCount;
        var px = win.Capture();
        Count(win, px, IsRed, out int n, out _, out _);
        int parts = win.renderer.meshes.liveMeshCount - before;
        if (parts < 2) return $"the mesh went up as {parts} GPU meshes";
        // both the first and the last rows of quads must show: the top half and the bottom half
        int top = 0, bottom = 0;
        for (int i = 0; i < px.Length; i++) if (IsRed(px[i])) { if (i / win.width < win.height / 2) top++; else bottom++; }
        // A lost piece or wrapped indices would leave one half of the picture short, which the
        // total alone might hide.
        return n > 20000 && top > 5000 && bottom > 5000 ? null : $"red pixels: {n} ({top} top, {bottom} bottom)";
    }

    private static bool IsRed(RlColor c) => c.R > 150 && c.G < 80 && c.B < 80;
    private static bool IsMagenta(RlColor c) => c.R > 180 && c.G < 100 && c.B > 180;

    /// <summary>
    /// Index i is column i % width and row i / width: at width 540, i = 1085 is column 5, row 2.
    /// Both means are 0 when nothing matches, so look at n before using them.
    /// </summary>
    private static void Count(RenderWindow win, RlColor[] px, Func<RlColor, bool> test, out int n, out float meanX, out float meanY)
    {
        // Sums are doubles because the rows of a full 540 x 1200 picture add up to about 388
        // million, beyond what a float holds exactly.
        n = 0; double sx = 0, sy = 0;
        for (int i = 0; i < px.Length; i++)
        {
            if (!test(px[i])) continue;
            n++; sx += i % win.width; sy += i / win.width;
        }
        meanX = n == 0 ? 0 : (float)(sx / n);
        meanY = n == 0 ? 0 : (float)(sy / n);
    }

    /// <summary>
    /// Brightness from 0 to 255 with the usual weights for red, green and blue; pure green gives
    /// about 150. An x of width or more would read from a later row.
    /// </summary>
    private static float Luma(RlColor[] px, int x, int y, int width)
    {
        var c = px[y * width + x];
        return 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
    }
}
