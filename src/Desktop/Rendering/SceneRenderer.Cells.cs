using System.Runtime.CompilerServices;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using EngineMesh = Delve.Engine.Rendering.Mesh;

namespace Delve.Desktop.Rendering;

// Culling by cells. A big world has thousands of blocks, nuggets and props on the tiles off to the
// side and deep down in the pits; each renderer is filed under a cube of space (by the centre of its bounds), and a cell's
// bounds hold all its renderers' bounds. A renderer unchanged since it was filed (same matrix, same
// mesh) whose cell lies wholly outside the view is culled without working out its bounds. What moved
// is looked at in full and filed again. Cells only grow; every few seconds they are rebuilt from scratch.
// Each cell is also the change mark of its renderers' transforms: a cell out of view where no
// transform moved and no mesh was swapped since its last look is quiet, and its renderers are passed
// over with a glance at their own record only (no transform, object or mesh filter read).
public sealed partial class SceneRenderer
{
    private const float CellSize = 20f;
    private const int CellRebuildFrames = 300;

    private sealed class Cell : ChangeMark
    {
        public Bounds bounds;
        public int epoch = -1;
        public int testedFrame = -1;
        public bool inView;
        /// <summary>Out of view with nothing raised since the last look (this frame's answer).</summary>
        public bool quiet;
    }

    private readonly Dictionary<long, Cell> cells = new();
    // Rounds are numbered across all renderers (from 1), so a record left by another renderer, or a
    // renderer never filed (round 0), never passes for one of this renderer's.
    private static int roundCounter;
    private int cellEpoch = Interlocked.Increment(ref roundCounter);
    /// <summary>Off: every renderer is culled on its own bounds (to compare).</summary>
    public bool cellCulling = true;

    private void BeginCells()
    {
        if (frame % CellRebuildFrames == 0) cellEpoch = Interlocked.Increment(ref roundCounter);
    }

    private bool CellInView(Cell c)
    {
        LookAt(c);
        return c.inView;
    }

    // Once a frame: whatever was raised before this look is answered by this frame's full visit of
    // the cell's renderers (a cell not quiet has each of them checked on its own record as before).
    private void LookAt(Cell c)
    {
        if (c.testedFrame == frame) return;
        c.testedFrame = frame;
        bool current = c.epoch == cellEpoch;
        c.inView = !current || Camera.TestPlanesAABB(planes, c.bounds);
        c.quiet = current && !c.changed && !c.inView;
        c.changed = false;
    }

    /// <summary>
    /// True when <paramref name="r"/> was filed in this round under a quiet cell and its mesh is as it
    /// was: its transform would have raised the cell, so its bounds still lie inside the cell's.
    /// Whether it is shown does not matter (out of view it draws nothing either way).
    /// </summary>
    private bool ParkedInQuietCell(MeshRenderer r)
    {
        ref var m = ref r.cullMemo;
        if (m.round != cellEpoch || !cellCulling) return false;
        var c = Unsafe.As<Cell>(m.cell!);
        LookAt(c);
        if (!c.quiet || m.mesh!.version != m.meshVersion) return false;
        Unsafe.As<GpuMesh>(m.gpu!).lastUsedFrame = frame;
        return true;
    }

    /// <summary>A renderer without a mesh drops out of its cell: its transform's mark may go to another keeper meanwhile.</summary>
    private static void Unfile(MeshRenderer r)
    {
        if (r.cullMemo.round != 0) r.cullMemo.round = 0;
    }

    /// <summary>A renderer not shown drops out of its cell and is passed over until it is enabled or activated again.</summary>
    private static void Hide(MeshRenderer r)
    {
        Unfile(r);
        r.cullMemo.hidden = true;
    }

    /// <summary>True when <paramref name="r"/> is as it was when filed in this round and its cell is out of view.</summary>
    private bool CulledByCell(MeshRenderer r, EngineMesh mesh)
    {
        ref var m = ref r.cullMemo;
        if (!cellCulling || m.round != cellEpoch || !ReferenceEquals(m.mesh, mesh) || m.meshVersion != mesh.version
            || m.transformVersion != r.transform.worldVersion || !ReferenceEquals(r.transform.changeMark, m.cell)
            || CellInView(Unsafe.As<Cell>(m.cell!)))
            return false;
        // Its GPU copy stays: the renderer is only out of view.
        Unsafe.As<GpuMesh>(m.gpu!).lastUsedFrame = frame;
        return true;
    }

    // 21 bits a coordinate: cells stay distinct over ±20 km, far beyond any world.
    private static long CellIndex(float v) => (long)MathF.Floor(v / CellSize) & 0x1FFFFF;

    /// <summary>Files a renderer just looked at in full under the cell of its bounds' centre.</summary>
    private void File(MeshRenderer r, EngineMesh mesh, GpuMesh gpu, in Bounds world)
    {
        if (!cellCulling) return;
        ref var m = ref r.cullMemo;
        m.round = cellEpoch;
        m.mesh = mesh;
        m.meshVersion = mesh.version;
        m.transformVersion = r.transform.worldVersion;
        m.gpu = gpu;
        var c = world.center;
        long key = (CellIndex(c.X) << 42) | (CellIndex(c.Y) << 21) | CellIndex(c.Z);
        if (!cells.TryGetValue(key, out var cell))
        {
            cell = new Cell();
            cells[key] = cell;
        }
        if (cell.epoch != cellEpoch)
        {
            cell.epoch = cellEpoch;
            cell.bounds = world;
        }
        else cell.bounds.Encapsulate(world);
        m.cell = cell;
        // The transform's mark is this cell's from now on; whoever held it before looks again.
        var t = r.transform;
        var before = t.changeMark;
        if (!ReferenceEquals(before, cell))
        {
            if (before != null) before.changed = true;
            t.changeMark = cell;
        }
    }
}
