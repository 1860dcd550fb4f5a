/*
 * Sets copies of one pebble mesh on fixed spots, varied only by turn and size. The mesh is built
 * once from three balls, which AddStone flattens, moves and colours, and a static field keeps it
 * for later tiles.
 */
namespace Delve.Game.Content;

public static partial class TileTemplate
{
    private static readonly Color Stone = new(0.6f, 0.61f, 0.64f), StoneLight = new(0.74f, 0.75f, 0.78f);

    /// <summary>Pebble clusters along the island's edges, clear of the stall, the shops and their spots.</summary>
    private static readonly Vector3[] RockSpots =
    {
        new(4.1f, 0, -1.3f), new(2.95f, 0, -2.65f), new(4.2f, 0, 1.35f), new(-5.6f, 0, -1.0f),
        new(-5.55f, 0, 1.9f), new(-2.95f, 0, -2.7f), new(-2.3f, 0, 5.75f), new(0.35f, 0, 5.8f), new(2.9f, 0, 5.72f),
    };

    private static Mesh? pebbles;

    private static void BuildRocks(Transform content)
    {
        var mesh = pebbles ??= Pebbles();
        var mat = Lit("Pebbles", Color.white);
        for (int i = 0; i < RockSpots.Length; i++)
        {
            var t = Child("Rocks" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), content, RockSpots[i]);
            t.localRotation = Quaternion.CreateFromYawPitchRoll(i * 2.3f, 0, 0);
            // Sizes cycle through 0.8, 0.95 and 1.1 by index, so the layout repeats on each build.
            float k = 0.8f + 0.15f * (i % 3);
            t.localScale = new Vector3(k, k, k);
            Visual(t, mesh, mat);
        }
    }

    /// <summary>Three squashed faceted stones, lighter on top, colours painted into the mesh.</summary>
    public static Mesh Pebbles()
    {
        var v = new List<Vector3>();
        var c = new List<Color>();
        var t = new List<int>();
        // Each centre is lower than the squashed half-height, so the stones dip below Y 0: here
        // 0.17 × 0.62 is about 0.105 against 0.06.
        AddStone(v, c, t, new Vector3(0, 0.06f, 0), 0.17f);
        AddStone(v, c, t, new Vector3(0.2f, 0.04f, 0.08f), 0.1f);
        AddStone(v, c, t, new Vector3(-0.12f, 0.03f, 0.16f), 0.075f);
        return Finish("Pebbles", v, c, t);
    }

    private static void AddStone(List<Vector3> v, List<Color> c, List<int> t, Vector3 at, float r)
    {
        int first = v.Count;
        // Built round the origin so the squash and the height test work from the stone's own
        // centre.
        AddBall(v, t, Vector3.Zero, r);
        for (int i = first; i < v.Count; i++)
        {
            var p = v[i];
            v[i] = at + new Vector3(p.X * 1.15f, p.Y * 0.62f, p.Z);
            // Uses the height before squashing, and adds one colour per new vertex to keep c as
            // long as v.
            c.Add(p.Y > r * 0.35f ? StoneLight : Stone);
        }
    }
}
