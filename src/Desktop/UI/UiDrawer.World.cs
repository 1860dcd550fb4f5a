using System.Numerics;
using Delve.Engine.Rendering;
using Delve.Engine.UI;
using Raylib_cs;
using Image = Delve.Engine.UI.Image;

namespace Delve.Desktop.UI;

// Depth-tested world canvases: drawn inside the 3D pass, each plane through a projection that keeps
// every pixel where the layout put it and gives it the plane's depth, so a ring on the ground goes
// behind the digger standing on it and a sign goes behind the worker walking past.
public sealed partial class UiDrawer
{
    private Vector3 planeNormal;
    private float planeOffset;
    private Canvas? planeCanvas;
    private bool planeUsable;

    /// <summary>Set when <see cref="DrawWorldCanvases"/> runs inside the 3D pass: <see cref="Draw"/> then leaves those canvases out.</summary>
    public bool worldCanvasesInScene;

    private static bool InScene(Graphic g) => g.canvas is { depthTested: true, renderMode: RenderMode.WorldSpace };

    /// <summary>Draws the depth-tested world canvases of the last layout pass; call inside the 3D pass, after the opaque world.</summary>
    public void DrawWorldCanvases()
    {
        screenHeight = Screen.height;
        var list = UILayout.graphics;
        bool started = false;
        planeCanvas = null;
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (!g.drawn || !InScene(g) || OffScreen(g)) continue;
            if (!started)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableDepthMask();
                Rlgl.DisableBackfaceCulling();
                Rlgl.SetMatrixModelView(Matrix4x4.Identity);
                started = true;
            }
            if (!SamePlane(g)) planeUsable = UsePlane(g);
            if (!planeUsable) continue;
            if (g is Image img) DrawImage(img);
            else if (g is Text t) DrawText(t);
            else if (g is MeshGraphic m) DrawMesh(m);
        }
        if (!started) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// A graphic wholly outside the window (a sign on a tile far to the side): drawing it would cost
    /// a projection and a flush of the batch for nothing. The test allows the graphic's own size
    /// again on every side, so text running over its box or an outline is never cut.
    /// </summary>
    private static bool OffScreen(Graphic g)
    {
        float x0 = MathF.Min(MathF.Min(g.corner0.X, g.corner1.X), MathF.Min(g.corner2.X, g.corner3.X));
        float x1 = MathF.Max(MathF.Max(g.corner0.X, g.corner1.X), MathF.Max(g.corner2.X, g.corner3.X));
        float y0 = MathF.Min(MathF.Min(g.corner0.Y, g.corner1.Y), MathF.Min(g.corner2.Y, g.corner3.Y));
        float y1 = MathF.Max(MathF.Max(g.corner0.Y, g.corner1.Y), MathF.Max(g.corner2.Y, g.corner3.Y));
        float mx = x1 - x0 + 16f, my = y1 - y0 + 16f;
        return x1 + mx < 0 || x0 - mx > Camera.screenWidth || y1 + my < 0 || y0 - my > Camera.screenHeight;
    }

    /// <summary>Graphics of one canvas lying in the plane of the one before share its projection (no extra draw call).</summary>
    private bool SamePlane(Graphic g)
    {
        var n = Vector3.Cross(g.worldCorner3 - g.worldCorner0, g.worldCorner1 - g.worldCorner0);
        float len = n.Length();
        if (len < 1e-12f) return false;
        n /= len;
        float d = Vector3.Dot(n, g.worldCorner0);
        bool same = planeCanvas == g.canvas && Vector3.DistanceSquared(n, planeNormal) < 1e-8f && MathF.Abs(d - planeOffset) < 1e-4f;
        planeNormal = n;
        planeOffset = d;
        return same;
    }

    private bool UsePlane(Graphic g)
    {
        planeCanvas = g.canvas;
        var cam = g.canvas!.viewCamera;
        if (cam == null) return false;
        RenderMath.CameraMatrices(cam, out var view, out var projection);
        if (!RenderMath.PlaneFromWindowPixels(g.worldCorner0, g.worldCorner3 - g.worldCorner0, g.worldCorner1 - g.worldCorner0,
                cam.transform.position, g.canvas.depthLift, view, projection, Camera.screenWidth, Camera.screenHeight, out var m))
            return false;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(RenderMath.ToRaylib(m));
        return true;
    }
}
