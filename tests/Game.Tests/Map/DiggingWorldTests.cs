/*
 * Digs out the first tile's top layer with stepped physics instead of direct calls. Serpentine
 * supplies waypoints covering the pit row by row, Sweeper moves a kinematic body along them in
 * FixedUpdate, and the test steps the world until the sweep reports done. It then checks that one
 * completion was counted and that the two layers swapped places. The path has to be assigned
 * before the first step, because the first FixedUpdate already reads path[1].
 */
namespace Delve.Game.Tests.Map;

public class DiggingWorldTests
{
    /// <summary>Moves its kinematic body along a path, a fixed distance per physics step.</summary>
    private sealed class Sweeper : Behaviour
    {
        public Vector3[] path = System.Array.Empty<Vector3>();
        public float step = 0.1f;
        /// <summary>
        /// Starts at 1 because the test places the body on path[0].
        /// </summary>
        public int next = 1;
        public bool done;
        private Rigidbody? body;

        protected override void Awake() => body = GetComponent<Rigidbody>();

        protected override void FixedUpdate()
        {
            if (done || body == null) return;
            var target = path[next];
            var p = body.position;
            var d = target - p;
            // Within one step of the waypoint the body lands exactly on it, which avoids
            // overshooting and normalizing a zero vector.
            if (d.Length() <= step)
            {
                body.MovePosition(target);
                if (++next >= path.Length) done = true;
                return;
            }
            body.MovePosition(p + Vector3.Normalize(d) * step);
        }
    }

    /// <summary>A serpentine over the whole pit square, one row per block row, inside the top layer.</summary>
    private static Vector3[] Serpentine(float x, float half, float cell, float y)
    {
        var points = new List<Vector3>();
        // Rounding keeps a quotient such as 9.9999 from being cut to 9. With half 2.5 and cell 0.5
        // this gives 10 rows, centred from z -2.25 to 2.25.
        int rows = (int)MathF.Round(2 * half / cell);
        for (int r = 0; r < rows; r++)
        {
            float z = -half + cell * (r + 0.5f);
            // Each row runs 0.3 past both edges, more than the digger box's half width of 0.225,
            // so the box clears the edge blocks entirely.
            float a = x - half - 0.3f, b = x + half + 0.3f;
            // Odd rows run backwards, so each starts at the side where the previous one ended.
            if (r % 2 == 1) (a, b) = (b, a);
            points.Add(new Vector3(a, y, z));
            points.Add(new Vector3(b, y, z));
        }
        return points.ToArray();
    }

    [Fact]
    public void SweepingTheDiggableLayerCompletesItOnceAndDropsItBelowTheOther()
    {
        using var world = new WorldFixture();
        var tile = Level.tiles[0];
        var surface = tile.surface;
        var first = tile.firstLayer;
        var path = Serpentine(tile.transform.position.X, tile.pitProfile.pitSize, 0.5f, -0.1f);

        var go = new GameObject("Digger") { tag = "Player" };
        go.transform.position = path[0];
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        body.useGravity = false;
        var box = go.AddComponent<BoxCollider>();
        // Centred at y -0.1, the box spans -0.18 to -0.02 and stays above the next layer at -0.3.
        box.size = new Vector3(0.45f, 0.16f, 0.45f);
        go.AddComponent<UnitController>();
        var sweeper = go.AddComponent<Sweeper>();
        sweeper.path = path;

        int completions = 0, before = tile.layerCount;
        // The cap of 3600 frames ends a stuck sweep, which the done assertion then reports.
        for (int frame = 0; frame < 60 * 60 && !sweeper.done; frame++)
        {
            world.Step(1);
            // Adds the difference, not 1, so two completions within one step would count as two.
            if (tile.layerCount != before) { completions += tile.layerCount - before; before = tile.layerCount; }
        }
        // Extra steps catch a completion that arrives after the sweep has ended.
        world.Step(10);
        if (tile.layerCount != before) completions += tile.layerCount - before;

        Assert.True(sweeper.done);
        Assert.Equal(1, completions);
        Assert.Equal(3, tile.layerCount);
        Assert.Same(surface, tile.currentLayer);
        Assert.Same(first, tile.previousLayer);
        Assert.Equal(first.transform.localPosition.Y - 0.3f, surface.transform.localPosition.Y, 4);
        Assert.Equal(-0.6f, tile.depth, 4);
        // The layer below was never touched: it is whole and now diggable.
        Assert.True(first.destroyable);
        Assert.Equal(first.blockCount, first.children);
        Assert.All(surface.blocks, b => Assert.True(b.active));
    }
}
