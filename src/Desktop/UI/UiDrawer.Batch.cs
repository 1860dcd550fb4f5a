using System.Runtime.InteropServices;
using Raylib_cs;

namespace Delve.Desktop.UI;

/// <summary>
/// The interface fills a vertex batch of its own, two buffers taken in turn. Writing into raylib's
/// shared batch made the software rasteriser finish the whole 3D frame first, since that buffer
/// still fed the frame's last draws; with its own buffers the interface is sent while the world is
/// still being drawn.
/// </summary>
public sealed unsafe partial class UiDrawer
{
    private const int BatchQuads = 4096;
    private RenderBatch* batch;

    private void BeginBatch()
    {
        if (batch == null)
        {
            batch = (RenderBatch*)NativeMemory.Alloc((nuint)sizeof(RenderBatch));
            *batch = Rlgl.LoadRenderBatch(2, BatchQuads);
        }
        // Sends what is already queued (the filtered world) first, so the interface lands over it.
        Rlgl.SetRenderBatchActive(batch);
    }

    private static void EndBatch() => Rlgl.SetRenderBatchActive(null);

    private void FreeBatch()
    {
        if (batch == null) return;
        Rlgl.UnloadRenderBatch(*batch);
        NativeMemory.Free(batch);
        batch = null;
    }
}
