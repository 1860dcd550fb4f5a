/*
 * Turns the graphics list left by the layout pass into raylib calls, in list order, so later
 * entries paint over earlier ones. Draw handles the overlay and DrawWorldCanvases the depth-tested
 * canvases; both set screenHeight first, then hand each graphic to DrawImage, DrawText or
 * DrawMesh, which flip its y-up coordinates through ToRaylib. Text layouts and textures are cached
 * between frames and rebuilt when out of date. Dispose releases the batch and the textures.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Delve.Engine.UI;
using Raylib_cs;
using EngineColor = Delve.Engine.Core.Color;
using Image = Delve.Engine.UI.Image;

namespace Delve.Desktop.UI;

/// <summary>
/// Draws the canvases of the last layout pass in order, over the 3D view: images (solid, sprite,
/// rounded, circular, with horizontal, vertical and radial fills, grey when disabled) and texts
/// (rich runs, inline currency icons, outlines). Call between BeginDrawing and EndDrawing, after
/// <see cref="UILayout.Run"/>. Steady-state drawing allocates nothing.
/// </summary>
public sealed partial class UiDrawer : IDisposable
{
    private readonly IUiText text;
    private readonly UiTextures textures = new();
    /// <summary>
    /// Keyed weakly, so a cached layout does not keep its text alive.
    /// </summary>
    private readonly ConditionalWeakTable<Text, TextLayout> layouts = new();
    private int screenHeight;

    public UiDrawer(IUiText text) => this.text = text;

    public void Draw()
    {
        screenHeight = Screen.height;
        BeginBatch();
        Rlgl.DisableBackfaceCulling();
        var list = UILayout.graphics;
        for (int i = 0; i < list.Count; i++)
        {
            var g = list[i];
            if (!g.drawn || (worldCanvasesInScene && InScene(g))) continue;
            if (g is Image img) DrawImage(img);
            else if (g is Text t) DrawText(t);
            else if (g is MeshGraphic m) DrawMesh(m);
        }
        // Sends the interface while culling is still off; enabling culling first would drop the
        // triangles that face away.
        EndBatch();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>
    /// Layout y runs up and raylib's runs down: with a height of 1080, y 1000 becomes 80.
    /// </summary>
    private Vector2 ToRaylib(Vector2 p) => new(p.X, screenHeight - p.Y);

    /// <summary>A built mesh in one colour (culling is off, so either winding shows).</summary>
    private void DrawMesh(MeshGraphic m)
    {
        var c = ToRaylib(m.drawColor, m.isGrey);
        var tris = m.triangles;
        // The y flip mirrors each triangle, so its last two corners swap to restore the winding.
        // One or two leftover indices at the end are ignored.
        for (int t = 0; t + 2 < tris.Count; t += 3)
            Raylib.DrawTriangle(ToRaylib(m.ScreenPoint(tris[t])), ToRaylib(m.ScreenPoint(tris[t + 2])), ToRaylib(m.ScreenPoint(tris[t + 1])), c);
    }

    private static Color ToRaylib(EngineColor c, bool grey)
    {
        if (grey)
        {
            // Squeezes grey into 0.05 to 0.95, so black lifts and white dims; alpha stays.
            float v = c.grayscale * 0.9f + 0.05f;
            c = new EngineColor(v, v, v, c.a);
        }
        return new Color(B(c.r), B(c.g), B(c.b), B(c.a));
    }

    /// <summary>
    /// Values outside 0 to 1 clamp: 1.2 gives 306, then 255.
    /// </summary>
    private static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private void DrawText(Text t)
    {
        var r = t.rectTransform.rect;
        if (!layouts.TryGetValue(t, out var layout))
        {
            layout = new TextLayout();
            layouts.Add(t, layout);
        }
        if (!layout.IsCurrent(t, r)) layout.Build(t, r, text);
        float scale = t.pixelScale.Y;
        if (scale <= 0 || IsInvisible(t)) return;
        var origin = ToRaylib(t.corner1);
        float size = layout.drawSize * scale;
        // Turned texts draw in the element's own frame: translate to its top-left corner, then rotate.
        bool turned = MathF.Abs(t.screenAngle) > 0.01f;
        if (turned)
        {
            // Sends what was queued under the old matrix; the flush before PopMatrix does the same
            // for the turned text.
            Rlgl.DrawRenderBatchActive();
            Rlgl.PushMatrix();
            Rlgl.Translatef(origin.X, origin.Y, 0);
            // The y flip reverses the sense of rotation, hence the minus. The translation already
            // holds the corner, so origin is then zeroed or it would count twice.
            Rlgl.Rotatef(-t.screenAngle, 0, 0, 1);
            origin = Vector2.Zero;
        }
        bool grey = t.isGrey;
        float alpha = t.drawColor.a;
        var pieces = layout.pieces;
        float outline = t.outlineWidth * scale;
        float outlineAlpha = t.outlineColor.a * alpha;
        var outlineColor = ToRaylib(t.outlineColor.WithAlpha(outlineAlpha), grey);
        for (int i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            var pos = origin + new Vector2(p.x, p.y) * scale;
            var baseColor = p.color ?? t.drawColor;
            // A run with its own colour has its alpha multiplied by the text's: 0.5 in a text at
            // 0.6 gives 0.3.
            baseColor.a = p.color.HasValue ? p.color.Value.a * alpha : alpha;
            if (p.sprite >= 0)
            {
                DrawInlineSprite(p.sprite, pos, size, baseColor.a, grey);
                continue;
            }
            bool bold = p.bold || t.bold;
            if (outline > 0 && outlineAlpha > 0) DrawOutline(p.text, pos, size, outline, outlineColor);
            var col = ToRaylib(baseColor, grey);
            text.Draw(p.text, pos, size, col);
            // Bold is a second stamp shifted right by a 28th of the size, at least one pixel: 56
            // gives 2, 20 gives 1.
            if (bold) text.Draw(p.text, pos + new Vector2(Math.Max(1f, size / 28f), 0), size, col);
        }
        if (turned)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.PopMatrix();
        }
    }

    /// <summary>Icon 0 is the coin; others are gems (cyan).</summary>
    private static void DrawInlineSprite(int index, Vector2 topLeft, float size, float alpha, bool grey)
    {
        float radius = size * 0.42f;
        var centre = topLeft + new Vector2(size * 0.52f, size * 0.5f);
        var rim = index == 0 ? new EngineColor(0.72f, 0.45f, 0.05f, alpha) : new EngineColor(0.05f, 0.45f, 0.6f, alpha);
        var face = index == 0 ? new EngineColor(1f, 0.8f, 0.15f, alpha) : new EngineColor(0.3f, 0.9f, 1f, alpha);
        var shine = new EngineColor(1f, 0.97f, 0.75f, alpha);
        // Three discs from back to front; y runs down here, so subtracting puts the shine at the
        // upper left.
        Raylib.DrawCircleV(centre, radius, ToRaylib(rim, grey));
        Raylib.DrawCircleV(centre, radius * 0.78f, ToRaylib(face, grey));
        Raylib.DrawCircleV(centre - new Vector2(radius * 0.3f, radius * 0.3f), radius * 0.2f, ToRaylib(shine, grey));
    }

    public void Dispose()
    {
        FreeBatch();
        textures.Dispose();
    }
}
