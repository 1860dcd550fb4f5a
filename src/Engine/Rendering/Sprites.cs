using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>
/// The procedural sprites: shapes for panels and fills, and the HUD icons. All are made once (on
/// the first <see cref="Get"/> or by <see cref="Generate"/> at start-up) and shared; shapes are
/// white so a UI image tints them, icons carry their own colours.
/// </summary>
public static partial class Sprites
{
    /// <summary>Edge of every generated sprite in pixels (drawn down to 48 px they stay crisp).</summary>
    public const int Size = 96;

    public static readonly string[] Names =
    {
        "circle", "roundedRect", "ring", "shadow", "coin", "gem", "elevator", "portal", "lock", "video", "paw", "cog",
    };

    private static readonly Dictionary<string, Texture2D> made = new();

    /// <summary>Makes every sprite now (start-up), so no frame pays for it later.</summary>
    public static void Generate()
    {
        for (int i = 0; i < Names.Length; i++) Get(Names[i]);
    }

    /// <summary>The sprite of this name; unknown names give the circle and log once.</summary>
    public static Texture2D Get(string name)
    {
        if (made.TryGetValue(name, out var t)) return t;
        t = Make(name);
        made[name] = t;
        return t;
    }

    public static bool Has(string name) => Array.IndexOf(Names, name) >= 0;

    private static Texture2D Make(string name)
    {
        var tex = new Texture2D(Size, Size, name);
        var p = new SpritePainter(tex);
        var c = new Vector2(Size * 0.5f);
        switch (name)
        {
            case "circle": p.Fill(q => SpritePainter.Circle(q, c, Size * 0.5f - 1), Color.white); break;
            // a 9-slice friendly panel: corners of a quarter of the edge
            case "roundedRect": p.Fill(q => SpritePainter.RoundBox(q, c, new Vector2(Size * 0.5f - 1), Size * 0.25f), Color.white); break;
            case "ring": p.Fill(q => SpritePainter.Ring(q, c, Size * 0.5f - 8, 12), Color.white); break;
            case "shadow": p.FillSoft(q => SpritePainter.Circle(q, c, Size * 0.25f), new Color(0, 0, 0, 0.55f), Size * 0.22f); break;
            case "coin": Coin(p, c); break;
            case "gem": Gem(p, c); break;
            case "elevator": Elevator(p, c); break;
            case "portal": Portal(p, c); break;
            case "lock": Lock(p, c); break;
            case "video": Video(p, c); break;
            case "paw": Paw(p, c); break;
            case "cog": Cog(p, c); break;
            default:
                Debug.LogWarning("Sprites: no sprite named '" + name + "', using the circle.");
                p.Fill(q => SpritePainter.Circle(q, c, Size * 0.5f - 1), Color.white);
                break;
        }
        tex.Apply();
        return tex;
    }
}
