/*
 * Builds a small scene in code, lets it run for a moment and writes one picture of it to disk. Run
 * resets the scene, calls Build once, then steps and draws 24 frames before the capture. Hud is
 * handed to each of those draws and to the capture as well, because it submits its labels and 2D
 * drawing anew on every call. The exit code tells whether the picture exists.
 */
using System.Numerics;
using Delve.Desktop.Rendering;
using Delve.Engine.Core;
using Delve.Engine.Rendering;
using Raylib_cs;
using Color = Delve.Engine.Core.Color;
using Material = Delve.Engine.Rendering.Material;

namespace Delve.Desktop.RenderCheck;

/// <summary>A sample of the look: an island with a pit of blocks, nuggets, a gem, a label, dust and a HUD line, saved as a PNG.</summary>
internal static class RenderFixture
{
    /// <summary>
    /// Returns 0 when a file stands at the full path after the capture, otherwise 1.
    /// </summary>
    public static int Run(string path)
    {
        using var win = new RenderWindow(540, 1200, "Delve render fixture");
        Scene.Reset();
        Build(win);
        var scene = Scene.Active;
        // 24 steps of 1/60 s make 0.4 s, well inside the dust's lifetime of 1.2 s, so the burst is
        // spread out but still there in the picture. The scene is stepped before each draw.
        for (int i = 0; i < 24; i++) { scene.RunFrame(1f / 60f); win.Frame(() => Hud(win)); }
        var full = Path.GetFullPath(path);
        win.Capture(() => Hud(win), full);
        Console.WriteLine("render fixture saved to " + full);
        return File.Exists(full) ? 0 : 1;
    }

    /// <summary>
    /// Heights hang together: the grass tops are at y = 0, the water's at -2, and the blocks fill
    /// the two units between. Move one and the others must follow.
    /// </summary>
    private static void Build(RenderWindow win)
    {
        FixtureScene.Camera(new Vector3(0, 7.5f, -11.5f), new Vector3(0, 0.5f, 1.5f), 55f);
        FixtureScene.Sun();
        var cube = MeshPrimitives.Cube();
        var ball = MeshPrimitives.Sphere(0.5f, 14, 22);
        var water = FixtureScene.Flat("Water", Color.Html("#2FB5C2"));
        water.SetFloat("_Glossiness", 0.5f);
        FixtureScene.Object("Water", cube, water, new Vector3(0, -2.5f, 0), new Vector3(80, 1, 80));
        var grass = FixtureScene.Flat("Ground", Color.Html("#7BC950"));
        var rim = FixtureScene.Flat("Rim", Color.Html("#A6DE7A"));
        // ground around a 6 x 6 pit
        FixtureScene.Object("GroundL", cube, grass, new Vector3(-6, -1.5f, 1), new Vector3(6, 3, 14));
        FixtureScene.Object("GroundR", cube, grass, new Vector3(6, -1.5f, 1), new Vector3(6, 3, 14));
        FixtureScene.Object("GroundFar", cube, grass, new Vector3(0, -1.5f, 6.5f), new Vector3(6, 3, 3));
        FixtureScene.Object("GroundNear", cube, grass, new Vector3(0, -1.5f, -4f), new Vector3(6, 3, 5));
        // The top is at -0.48 + 0.52 = 0.04, just above the grass, so the two surfaces do not
        // fight for the same depth.
        FixtureScene.Object("RimL", cube, rim, new Vector3(-3.15f, -0.48f, 1.5f), new Vector3(0.3f, 1.04f, 6.3f));
        FixtureScene.Object("RimR", cube, rim, new Vector3(3.15f, -0.48f, 1.5f), new Vector3(0.3f, 1.04f, 6.3f));
        var pitWall = FixtureScene.Flat("PitWall", Color.Html("#7A4E2D"));
        // The top is at -2.49 + 0.5 = -1.99, a hair above the water at -2, which would otherwise
        // cover the pit's floor.
        FixtureScene.Object("PitBottom", cube, pitWall, new Vector3(0, -2.49f, 1.5f), new Vector3(6.2f, 1, 6.2f));
        FixtureScene.Object("PitWallL", cube, pitWall, new Vector3(-3.1f, -1.5f, 1.5f), new Vector3(0.1f, 3, 6.2f));
        FixtureScene.Object("PitWallR", cube, pitWall, new Vector3(3.1f, -1.5f, 1.5f), new Vector3(0.1f, 3, 6.2f));
        FixtureScene.Object("PitWallFar", cube, pitWall, new Vector3(0, -1.5f, 4.6f), new Vector3(6.2f, 3, 0.1f));
        var even = FixtureScene.Flat("Even", Color.Html("#C98B4F"));
        var odd = FixtureScene.Flat("Odd", Color.Html("#B5763D"));
        even.SetFloat("_EdgeDarken", 0.35f);
        odd.SetFloat("_EdgeDarken", 0.35f);
        for (int layer = 0; layer < 2; layer++)
            for (int x = 0; x < 6; x++)
                for (int z = 0; z < 6; z++)
                {
                    // Leaves 8 holes in the upper layer so the lower one shows: for z = 0 at x = 0
                    // and 5, for z = 1 at x = 2. The lower layer is full.
                    if (layer == 0 && (x + z * 3) % 5 == 0) continue;
                    var mat = (x + z + layer) % 2 == 0 ? even : odd;
                    // Upper blocks are centred at -0.5 and lower ones at -1.5. The scale of 0.94
                    // at a spacing of 1 leaves narrow gaps between them.
                    FixtureScene.Object("Block", cube, mat, new Vector3(x - 2.5f, -0.5f - layer, z - 1f), Vector3.One * 0.94f);
                }
        var nugget = FixtureScene.Flat("Nugget", Color.Html("#FFC83D"));
        nugget.SetFloat("_Glossiness", 0.8f);
        for (int i = 0; i < 7; i++)
            FixtureScene.Object("Nugget", ball, nugget, new Vector3(-2.4f + i * 0.75f, 0.23f, -3.2f + (i % 2) * 0.4f), Vector3.One * 0.45f).castShadows = true;
        var gem = FixtureScene.Flat("Gem", Color.Html("#39D6F2"));
        // The keyword and the colour are set together for the glow.
        gem.EnableKeyword(Material.EmissionKeyword);
        gem.SetColor(Material.EmissionColor, new Color(0.1f, 0.3f, 0.4f));
        gem.SetFloat("_Glossiness", 0.7f);
        FixtureScene.Object("Gem", MeshPrimitives.Sphere(0.5f, 2, 4), gem, new Vector3(2.2f, 0.6f, -3.6f), new Vector3(0.6f, 0.9f, 0.6f));
        var trunk = FixtureScene.Flat("Trunk", Color.Html("#8A5A33"));
        var crown = FixtureScene.Flat("Crown", Color.Html("#4FAF4A"));
        for (int i = 0; i < 3; i++)
        {
            // Gives (-5, 0, 4), (5.5, 0, 5.5) and (-4.2, 0, 7): two trees on the left slab, one on
            // the right.
            var p = new Vector3(i == 1 ? 5.5f : -5f + i * 0.4f, 0, 4f + i * 1.5f);
            FixtureScene.Object("Trunk", cube, trunk, p + new Vector3(0, 0.5f, 0), new Vector3(0.3f, 1f, 0.3f));
            FixtureScene.Object("Crown", ball, crown, p + new Vector3(0, 1.5f, 0), Vector3.One * 1.6f);
        }
        // a painted path mark on the ground
        var mark = new GameObject("PathMark");
        // Raised 0.005 above the grass so that the flat quad does not flicker against it.
        mark.transform.position = new Vector3(-1.6f, 0.005f, -2.3f);
        var sq = mark.AddComponent<SpriteQuad>();
        sq.texture = Sprites.Get("roundedRect"); sq.size = new Vector2(1.2f, 0.5f); sq.color = new Color(1f, 1f, 0.85f, 0.8f);
        var dust = new GameObject("Dust");
        dust.transform.position = new Vector3(0.5f, 0.2f, 0f);
        var ps = dust.AddComponent<ParticleSystem>();
        ps.startColor = Color.Html("#D9A066"); ps.startSize = 0.18f; ps.burstCount = 40; ps.startSpeed = 4f; ps.startLifetime = 1.2f; ps.coneAngle = 35f;
        // Started after its settings are in place, as the burst takes its values from them.
        ps.Play();
        // Relies on the camera made at the top of this method being the main one.
        Camera.main!.backgroundColor = Color.Html("#8CCBF5");
    }

    /// <summary>
    /// Icon and text positions are window pixels with y down; the two labels take world positions.
    /// </summary>
    private static void Hud(RenderWindow win)
    {
        win.renderer.AddLabel("矿工 小明", new Vector3(-1.2f, 1.4f, 3.2f), 0.45f, Color.white);
        win.renderer.AddLabel("+25", new Vector3(0.5f, 1.6f, -1f), 0.6f, Color.Html("#FFD23F"));
        var text = win.text;
        var coin = win.renderer.textures.Get(Sprites.Get("coin"));
        var gem = win.renderer.textures.Get(Sprites.Get("gem"));
        Raylib.DrawTexturePro(coin, new Rectangle(0, 0, 96, 96), new Rectangle(24, 60, 48, 48), Vector2.Zero, 0, Raylib_cs.Color.White);
        // x is the coin's right edge at 72 plus a gap of 8, and y is the middle of the icon, 60 +
        // 24. The gem's number follows the same sum: 300 + 48 + 8 = 356.
        text.Draw("12.5k", new Vector2(80, 84), 36, Color.white, TextAlign.Left, 3f);
        Raylib.DrawTexturePro(gem, new Rectangle(0, 0, 96, 96), new Rectangle(300, 60, 48, 48), Vector2.Zero, 0, Raylib_cs.Color.White);
        text.Draw("340", new Vector2(356, 84), 36, Color.white, TextAlign.Left, 3f);
        text.Draw("升级 矿工", new Vector2(win.width * 0.5f, win.height - 120), 44, Color.white, TextAlign.Center, 3f);
        string[] icons = { "elevator", "portal", "lock", "video", "paw", "cog", "ring", "roundedRect" };
        for (int i = 0; i < icons.Length; i++)
        {
            var t = win.renderer.textures.Get(Sprites.Get(icons[i]));
            // A step of 64 puts the eighth icon at 468 and its right edge at 516, inside the 540
            // pixel width. A ninth would run over the edge.
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, 96, 96), new Rectangle(20 + i * 64, win.height - 220, 48, 48), Vector2.Zero, 0, Raylib_cs.Color.White);
        }
    }
}
