using System.Numerics;
using Delve.Engine.Rendering;
using Raylib_cs;

namespace Delve.Desktop.Rendering;

// Long parts drawn by the runs of triangles in view (see PartRanges).
public sealed partial class SceneRenderer
{
    /// <summary>
    /// Like <see cref="Submit"/>, but a long part draws only its runs whose bounds are in view: each
    /// unbroken stretch of them is one draw call, so the triangles come out in the part's own order.
    /// </summary>
    private unsafe void SubmitInView(PartRanges? ranges, in Raylib_cs.Mesh part, Matrix4x4 model)
    {
        if (ranges == null || !drawInRuns) { Submit(part, model); return; }
        var b = build!;
        var m = RenderMath.ToRaylib(model);
        Rlgl.SetUniformMatrix(b.modelLoc, m);
        Rlgl.SetUniformMatrix(b.mvpLoc, Raymath.MatrixMultiply(m, passViewProjection));
        BindArray(part);
        int from = -1, to = 0;
        for (int i = 0; i < ranges.runs; i++)
        {
            if (Camera.TestPlanesAABB(planes, ranges.bounds[i].Transformed(model)))
            {
                if (from < 0) from = ranges.start[i];
                to = ranges.start[i] + ranges.count[i];
                continue;
            }
            if (from >= 0) DrawIndices(from, to - from);
            from = -1;
        }
        if (from >= 0) DrawIndices(from, to - from);
    }

    private unsafe void DrawIndices(int first, int count)
    {
        Rlgl.DrawVertexArrayElements(first, count, null);
        drawCalls++;
        triangles += count / 3;
    }
}
