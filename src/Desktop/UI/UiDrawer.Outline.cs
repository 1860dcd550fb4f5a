using System.Numerics;
using Delve.Engine.UI;
using Raylib_cs;

namespace Delve.Desktop.UI;

/// <summary>
/// Outlined text: the outline is the glyph run stamped around a small ring in the outline colour,
/// under the fill. Most of the interface's pixels are these stamps, so the ring has as few taps as
/// still close at the drawn width.
/// </summary>
public sealed partial class UiDrawer
{
    /// <summary>Outlines up to this many pixels wide close with four diagonal taps.</summary>
    internal const float ThinOutline = 2.25f;

    // Unit offsets of the two rings: four corners of a square (the thin ring), and eight points of
    // a circle for wider outlines, where the square's corners would start to show.
    private static readonly Vector2[] thinRing = { new(1, 1), new(-1, 1), new(-1, -1), new(1, -1) };
    private static readonly Vector2[] wideRing = WideRing();

    /// <summary>The tap offsets (in units of the width) of an outline <paramref name="width"/> pixels wide.</summary>
    internal static Vector2[] OutlineRing(float width) => width <= ThinOutline ? thinRing : wideRing;

    private void DrawOutline(string s, Vector2 pos, float size, float width, Color color)
    {
        var ring = OutlineRing(width);
        // A square ring reaches its full width along the axes; pull it in a little so diagonal
        // strokes do not come out heavier than the round ring drew them.
        float reach = ring == thinRing ? width * ThinReach : width;
        for (int k = 0; k < ring.Length; k++) text.Draw(s, pos + ring[k] * reach, size, color);
    }

    internal const float ThinReach = 0.92f;

    /// <summary>
    /// A text with zero alpha shows nothing: its runs, inline icons and outline all fade with it.
    /// </summary>
    internal static bool IsInvisible(Text t) => t.drawColor.a <= 0f;

    private static Vector2[] WideRing()
    {
        var r = new Vector2[8];
        for (int k = 0; k < 8; k++)
        {
            float a = k * MathF.PI / 4f;
            r[k] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return r;
    }
}
