namespace Delve.Game.Content;

public static partial class TileTemplate
{
    // The ground, the pit walls and the cut-away back wall come from the profile's builders when
    // the tile initialises; the template gives them their holders, colliders and materials.
    private static void BuildGround(MapTile tile, Transform content, MineshaftSO profile)
    {
        var pit = Child("Pit", content, Vector3.Zero);
        pit.gameObject.layer = GroundLayer;
        var ground = Lit("Ground", SurfaceNeutral);
        var topBand = Sinking(Lit("WallTop", LayerNeutral));
        var deepBand = Sinking(Lit("WallDeep", LayerNeutral));
        var pitRend = Visual(pit, new Mesh("Pit"), ground, topBand, deepBand);
        pit.gameObject.AddComponent<MeshCollider>();
        tile.pit = pit.gameObject;

        var wall = Child("BackWall", content, Vector3.Zero);
        wall.gameObject.layer = GroundLayer;
        var wallRend = Visual(wall, new Mesh("BackWall"), Lit("Ledge", Color.white), Sinking(Lit("BackFace", LayerNeutral)));
        wall.gameObject.AddComponent<MeshCollider>();
        tile.backWall = wall.gameObject;

        // The strip of untouched ground over the cut-away until the first layer is dug.
        float s = profile.pitSize, r = profile.cornerRadius, b = profile.backBorder;
        var top = Child("BackWallTop", content, new Vector3(0, -0.15f, (b - s) * 0.5f));
        var topRend = Visual(top, Fragmentation.EdgedBox(new Vector3(2 * (s + r), 0.3f, MathF.Abs(b + s)), 0.04f, 0.9f, "BackWallTop"), Lit("BackWallTop", SurfaceNeutral));
        tile.backWallTop = top.gameObject;

        var env = Child("Environment", content, Vector3.Zero);
        Visual(env, new Mesh("Environment"), Lit("SeaFloor", SeaFloor), Sinking(Lit("SeaFloorFace", SeaFloorFace)));
        tile.environmentFilter = env.gameObject.GetComponent<MeshFilter>();

        var rim = BuildRim(content, s);
        tile.borderline = rim.gameObject;
        // The rim takes the ground's palette colour too (its material lifts it a little lighter).
        tile.surfaces = new[] { pitRend, topRend, rim.GetChild(0).gameObject.GetComponent<MeshRenderer>()!,
            rim.GetChild(1).gameObject.GetComponent<MeshRenderer>()!, rim.GetChild(2).gameObject.GetComponent<MeshRenderer>()!,
            rim.GetChild(3).gameObject.GetComponent<MeshRenderer>()! };
        tile.layerWalls = new[] { pitRend, wallRend };

        // The cut-away side still holds the pit in: an unseen wall along its near edge, 0.2 thick,
        // its inner face on the edge; the tile stretches it down with the floor.
        var guard = Child("OpenSideGuard", content, new Vector3(0, 0, -s - 0.1f));
        guard.gameObject.layer = GroundLayer;
        tile.openSideGuard = guard.gameObject.AddComponent<BoxCollider>();
        tile.openSideGuard.size = new Vector3(2 * s, 1f, 0.2f);

        // Flat ground on layer 7 so rays onto the surface never slip through a mesh seam.
        AddFloorBox(content, "GroundLeft", profile.leftBorder, -s, profile.backBorder, profile.frontBorder);
        AddFloorBox(content, "GroundRight", s, profile.rightBorder, profile.backBorder, profile.frontBorder);
        AddFloorBox(content, "GroundFar", -s, s, s, profile.frontBorder);
    }

    private static void AddFloorBox(Transform content, string name, float x0, float x1, float z0, float z1)
    {
        var t = Child(name, content, new Vector3((x0 + x1) * 0.5f, -0.25f, (z0 + z1) * 0.5f));
        t.gameObject.layer = GroundLayer;
        var box = t.gameObject.AddComponent<BoxCollider>();
        box.size = new Vector3(x1 - x0, 0.5f, z1 - z0);
    }

    /// <summary>How much lighter than the ground the rim around the pit is (extra ambient of its material).</summary>
    public const float RimLift = 0.35f;

    /// <summary>The slightly lighter frame around an untouched pit: four thin bevelled strips in the ground's colour.</summary>
    private static Transform BuildRim(Transform content, float s)
    {
        var rim = Child("Borderline", content, new Vector3(0, 0.02f, 0));
        var mat = Lit("Rim", SurfaceNeutral);
        mat.SetFloat("_AmbientCol", RimLift);
        const float w = 0.18f, h = 0.06f;
        var along = Fragmentation.EdgedBox(new Vector3(2 * s + 2 * w, h, w), 0.03f, 0.85f, "RimX");
        var across = Fragmentation.EdgedBox(new Vector3(w, h, 2 * s), 0.03f, 0.85f, "RimZ");
        Visual(Child("RimFar", rim, new Vector3(0, 0, s + w * 0.5f)), along, mat);
        Visual(Child("RimNear", rim, new Vector3(0, 0, -s - w * 0.5f)), along, mat);
        Visual(Child("RimLeft", rim, new Vector3(-s - w * 0.5f, 0, 0)), across, mat);
        Visual(Child("RimRight", rim, new Vector3(s + w * 0.5f, 0, 0)), across, mat);
        return rim;
    }
}
