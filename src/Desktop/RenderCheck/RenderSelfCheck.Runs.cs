using System.Numerics;
using Delve.Engine.Core;
using Delve.Engine.Rendering;

namespace Delve.Desktop.RenderCheck;

// A long mesh (a ladder down a deep pit) draws only its runs of triangles in view: every view of
// it must come out pixel for pixel as the whole mesh drawn, with far fewer triangles.
internal static partial class RenderSelfCheck
{
    private static string? LongMeshRuns(RenderWindow win)
    {
        const int Rungs = 600;
        const float Step = 0.3f;
        FixtureScene.Object("Ladder", Ladder(Rungs, Step), FixtureScene.Flat("Mark", Color.magenta, true), Vector3.Zero, Vector3.One);
        var cam = FixtureScene.Camera(new Vector3(0, 0, -6), Vector3.Zero);
        // The top (the rails and the first runs), the middle and the foot (the last run).
        foreach (float y in new[] { 0f, -Rungs * Step * 0.5f, -(Rungs - 1) * Step })
        {
            cam.transform.position = new Vector3(0, y, -6);
            cam.transform.LookAt(new Vector3(0, y, 0), Vector3.UnitY);
            win.renderer.drawInRuns = false;
            var whole = win.Capture();
            int wholeTriangles = win.renderer.triangles;
            win.renderer.drawInRuns = true;
            var runs = win.Capture();
            int runTriangles = win.renderer.triangles;
            Count(win, runs, IsMagenta, out int shown, out _, out _);
            if (shown < 2000) return $"at y = {y} the ladder drew only {shown} pixels";
            int differ = 0;
            for (int i = 0; i < whole.Length; i++)
                if (whole[i].R != runs[i].R || whole[i].G != runs[i].G || whole[i].B != runs[i].B) differ++;
            if (differ != 0) return $"at y = {y}, {differ} pixels differ from the whole mesh drawn";
            if (runTriangles * 4 > wholeTriangles) return $"at y = {y} the runs in view drew {runTriangles} of {wholeTriangles} triangles";
        }
        return null;
    }

    /// <summary>A mesh told to draw only its first quad shows that one alone, and both once it is told to draw all.</summary>
    private static string? DrawnIndexCount(RenderWindow win)
    {
        FixtureScene.Camera(new Vector3(0, 0, -6), Vector3.Zero);
        var mesh = new Mesh("TwoQuads")
        {
            vertices = new[]
            {
                new Vector3(-2, -1, 0), new Vector3(-2, 1, 0), new Vector3(-0.5f, 1, 0), new Vector3(-0.5f, -1, 0),
                new Vector3(0.5f, -1, 0), new Vector3(0.5f, 1, 0), new Vector3(2, 1, 0), new Vector3(2, -1, 0),
            },
            triangles = new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 },
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        mesh.SetDrawnIndexCount(0, 6);
        FixtureScene.Object("Quads", mesh, FixtureScene.Flat("Mark", Color.magenta, true), Vector3.Zero, Vector3.One);
        Count(win, win.Capture(), IsMagenta, out int left, out float meanX, out _);
        if (left < 1000 || meanX > win.width * 0.5f) return $"the first quad alone drew {left} pixels around x = {meanX:0}";
        mesh.SetDrawnIndexCount(0, 12);
        Count(win, win.Capture(), IsMagenta, out int both, out _, out _);
        return both > left * 1.8f ? null : $"both quads drew {both} pixels, the first alone {left}";
    }

    /// <summary>Two rails the whole height first, then one rung (a thin quad facing −Z) per step down.</summary>
    private static Mesh Ladder(int rungs, float step)
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        void Quad(float x0, float x1, float top, float bottom)
        {
            int k = v.Count;
            v.Add(new Vector3(x0, bottom, 0)); v.Add(new Vector3(x0, top, 0)); v.Add(new Vector3(x1, top, 0)); v.Add(new Vector3(x1, bottom, 0));
            t.AddRange(new[] { k, k + 1, k + 2, k, k + 2, k + 3 });
        }
        float foot = -rungs * step;
        Quad(-0.6f, -0.5f, 0.5f, foot);
        Quad(0.5f, 0.6f, 0.5f, foot);
        for (int i = 0; i < rungs; i++) Quad(-0.5f, 0.5f, -i * step, -i * step - 0.08f);
        var m = new Mesh("LongLadder") { vertices = v.ToArray(), triangles = t.ToArray() };
        m.RecalculateNormals();
        m.RecalculateBounds();
        return m;
    }
}
