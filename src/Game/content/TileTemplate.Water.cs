namespace Delve.Game.Content;

public static partial class TileTemplate
{
    /// <summary>Colours of the water, from the foam at the shore to the open ocean.</summary>
    public static readonly Color Foam = new(0.9f, 0.99f, 0.98f), Shallow = new(0.42f, 0.87f, 0.84f),
        Ocean = new(0.16f, 0.7f, 0.79f), WaterCut = new(0.1f, 0.5f, 0.62f);
    /// <summary>Sand of the sea floor and of its cut face under the water.</summary>
    public static readonly Color SeaFloor = new(0.93f, 0.84f, 0.62f), SeaFloorFace = new(0.78f, 0.64f, 0.44f);

    /// <summary>Distance between neighbouring tiles along X (a tile's length), metres.</summary>
    public const float TileSpan = 19.5f;
    /// <summary>How far the sea reaches away from the camera, metres (the haze hides its end).</summary>
    public const float SeaReach = 900f;

    /// <summary>How far the open sea reaches along the row beyond its first tile, metres: past the most tiles a game can hold.</summary>
    public const float SeaRowReach = 256 * TileSpan + 2500f;
    /// <summary>How far the open sea reaches under the islands' far edge, metres (it meets the near stretches there).</summary>
    private const float SeaOverlap = 0.5f;

    /// <summary>
    /// The near stretch of sea under <paramref name="parent"/> (at the water level) over X
    /// <paramref name="x0"/>…<paramref name="x1"/>: from the cut plane to the islands' far edge, with its
    /// cut face down to the sea floor. The open sea beyond is one sheet for the whole row
    /// (<see cref="AddOpenSea"/>): the software rasteriser clips every sheet that reaches the haze.
    /// Stretches of the same size share their meshes, so the tiles' channels are drawn in one call.
    /// </summary>
    public static void AddSea(Transform parent, string name, float x0, float x1, MineshaftSO profile)
    {
        var sea = Child(name, parent, Vector3.Zero);
        var meshes = NearSea(x0, x1, profile);
        Visual(sea, meshes.sheet, Lit("Sea", Ocean));
        Visual(Child(name + "Cut", sea, Vector3.Zero), meshes.cut, Sinking(Lit("SeaCut", WaterCut)));
    }

    /// <summary>
    /// The open sea behind the islands, under <paramref name="parent"/> at the water level: from just
    /// under the islands' far edge away from the camera, along the whole row from X <paramref name="x0"/>.
    /// No pit reaches it, so one sheet serves every tile there is or will be.
    /// </summary>
    public static void AddOpenSea(Transform parent, float x0, MineshaftSO profile)
    {
        var sea = Child("OpenSea", parent, Vector3.Zero);
        Visual(sea, Quad(x0, x0 + SeaRowReach, profile.frontBorder - SeaOverlap, SeaReach), Lit("Sea", Ocean));
    }

    private static (Mesh sheet, Mesh cut) NearSea(float x0, float x1, MineshaftSO profile)
    {
        float cut = -profile.pitSize;
        if (nearSeaSheet != null && nearSeaCut != null && nearSeaProfile == profile && nearSeaX0 == x0 && nearSeaX1 == x1)
            return (nearSeaSheet, nearSeaCut);
        var sheet = Quad(x0, x1, cut, profile.frontBorder);
        var face = CutFace(x0, x1, profile.environmentDepth - WaterLevel, cut);
        // Only the tiles' channel repeats; the row's two ends are made once each.
        if (x1 - x0 < TileSpan)
        {
            (nearSeaSheet, nearSeaCut, nearSeaProfile) = (sheet, face, profile);
            (nearSeaX0, nearSeaX1) = (x0, x1);
        }
        return (sheet, face);
    }

    private static Mesh? nearSeaSheet, nearSeaCut;
    private static MineshaftSO? nearSeaProfile;
    private static float nearSeaX0, nearSeaX1;

    /// <summary>A vertical sheet at Z = <paramref name="z"/> from local Y 0 down to <paramref name="bottom"/>, facing the camera (−Z).</summary>
    private static Mesh CutFace(float x0, float x1, float bottom, float z)
    {
        var mesh = new Mesh("CutFace")
        {
            vertices = new[] { new Vector3(x0, 0, z), new Vector3(x1, 0, z), new Vector3(x1, bottom, z), new Vector3(x0, bottom, z) },
            uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
        };
        // cross(b − a, c − a) must point along −Z for the sheet to face the camera.
        var n = Vector3.Cross(mesh.vertices[1] - mesh.vertices[0], mesh.vertices[2] - mesh.vertices[0]);
        mesh.SetTriangles(n.Z < 0 ? new[] { 0, 1, 2, 0, 2, 3 } : new[] { 0, 2, 1, 0, 3, 2 }, 0);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    // Distances from the island's edge of the ring's loops and their colours: foam, shallow, open water.
    private static readonly float[] ShoreOffsets = { -0.05f, 0.16f, 0.42f, 3.2f };
    private static readonly Color[] ShoreColors = { Foam, Foam, Shallow, Ocean };
    private const int ShoreCornerSteps = 6;

    /// <summary>
    /// A flat ring around the island's rounded outline (sheet at local Y 0), coloured per vertex from
    /// foam to ocean; points in front of the cut plane (Z &lt; −pitSize) are pulled back onto it.
    /// </summary>
    public static Mesh Shoreline(MineshaftSO profile)
    {
        // Every tile shares one ring (the renderer draws them in one call).
        if (shoreline != null && shoreProfile == profile) return shoreline;
        shoreProfile = profile;
        int perLoop = 4 * (ShoreCornerSteps + 1);
        int loops = ShoreOffsets.Length;
        var v = new Vector3[perLoop * loops];
        var c = new Color[v.Length];
        var n = new Vector3[v.Length];
        float cut = -profile.pitSize;
        for (int k = 0; k < loops; k++)
        {
            float radius = profile.cornerRadius + ShoreOffsets[k];
            for (int i = 0; i < perLoop; i++)
            {
                var p = OutlinePoint(profile, i, radius);
                v[k * perLoop + i] = new Vector3(p.X, 0, MathF.Max(p.Y, cut));
                c[k * perLoop + i] = ShoreColors[k];
                n[k * perLoop + i] = Vector3.UnitY;
            }
        }
        var tris = new List<int>();
        for (int k = 0; k + 1 < loops; k++)
            for (int i = 0; i < perLoop; i++)
            {
                int a = k * perLoop + i, b = k * perLoop + (i + 1) % perLoop;
                int a2 = a + perLoop, b2 = b + perLoop;
                UpTriangle(v, tris, a, b, b2);
                UpTriangle(v, tris, a, b2, a2);
            }
        var mesh = new Mesh("Shoreline") { vertices = v, normals = n, colors = c, uv = new Vector2[v.Length] };
        mesh.SetTriangles(tris.ToArray(), 0);
        mesh.RecalculateBounds();
        return shoreline = mesh;
    }

    private static Mesh? shoreline;
    private static MineshaftSO? shoreProfile;

    /// <summary>Point <paramref name="i"/> of the island's rounded rectangle grown to corner <paramref name="radius"/>; x along X, y along Z.</summary>
    private static Vector2 OutlinePoint(MineshaftSO profile, int i, float radius)
    {
        float r = profile.cornerRadius;
        int corner = i / (ShoreCornerSteps + 1), step = i % (ShoreCornerSteps + 1);
        // Corners in turn: near-left, far-left, far-right, near-right; each sweeps a quarter turn,
        // from −Z round through −X, +Z and +X.
        float cx = corner is 0 or 1 ? profile.leftBorder + r : profile.rightBorder - r;
        float cz = corner is 0 or 3 ? profile.backBorder + r : profile.frontBorder - r;
        float a = MathF.PI * (1.5f - 0.5f * corner - 0.5f * step / ShoreCornerSteps);
        return new Vector2(cx + radius * MathF.Cos(a), cz + radius * MathF.Sin(a));
    }

    // Skips pieces squashed flat on the cut and winds the rest to face up.
    private static void UpTriangle(Vector3[] v, List<int> tris, int a, int b, int c)
    {
        var up = Vector3.Cross(v[b] - v[a], v[c] - v[a]).Y;
        if (MathF.Abs(up) < 1e-6f) return;
        if (up < 0) (b, c) = (c, b);
        tris.Add(a); tris.Add(b); tris.Add(c);
    }
}

public static partial class TileTemplate
{
    /// <summary>
    /// Water over the island's own ground while the tile is still for sale: its content is switched
    /// off or still rising from under the water (so the island emerges through the surface). Off once
    /// the ground is up, so no sheet crosses the pit.
    /// </summary>
    private sealed class FootprintWater : Behaviour
    {
        public GameObject? content;
        public GameObject? sheet;

        protected override void LateUpdate()
        {
            if (content == null || sheet == null) return;
            bool covered = !content.activeInHierarchy || content.transform.localPosition.Y < -0.02f;
            if (sheet.activeSelf != covered) sheet.SetActive(covered);
        }
    }

    private static void BuildFootprintWater(MapTile tile, Transform water, MineshaftSO profile)
    {
        var holder = Child("WaterIsland", water, Vector3.Zero);
        float l = profile.leftBorder, r = profile.rightBorder, cut = -profile.pitSize;
        // The far sheet starts at the island's far edge; this one fills the island up to it.
        Visual(holder, Quad(l, r, cut, profile.frontBorder), Lit("Sea", Ocean));
        Visual(Child("WaterIslandCut", holder, Vector3.Zero), CutFace(l, r, profile.environmentDepth - WaterLevel, cut), Sinking(Lit("SeaCut", WaterCut)));
        var guard = water.gameObject.AddComponent<FootprintWater>();
        guard.content = tile.content;
        guard.sheet = holder.gameObject;
    }
}
