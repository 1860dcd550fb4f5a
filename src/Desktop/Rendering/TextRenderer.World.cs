/*
 * Puts text into the 3D scene as one textured quad per glyph, sent through rlgl's immediate mode.
 * DrawWorld chooses a font, measures the block in font pixels, scales it to metres and finds its
 * top left corner, then binds the atlas and opens a quad batch. WorldLines emits vertices into
 * that batch, so it has to run between Begin and End with the same font's texture bound. The
 * outline passes come first so the coloured text is drawn over them.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Delve.Engine.Core.Color;

namespace Delve.Desktop.Rendering;

// World text: glyph quads standing in the scene, facing the camera, depth-tested against the world.
public sealed partial class TextRenderer
{
    /// <summary>
    /// Draws a label centred on <paramref name="world"/>, <paramref name="height"/> metres tall, facing
    /// the camera (<paramref name="right"/>/<paramref name="up"/> are the camera's world axes). Call only
    /// inside the 3D pass (<see cref="SceneRenderer"/> does, for its queued labels).
    /// </summary>
    public unsafe void DrawWorld(string text, Vector3 world, float height, EngineColor color, Vector3 right, Vector3 up, float outline = 0.08f)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        // The factor only chooses the atlas: FontFor switches above 46, so labels taller than 0.23
        // m use the large one.
        var font = FontFor(height * 200f, out var index);
        float unit = height / font.BaseSize; // metres per font pixel
        // Measured at the base size, the scale is 1 and FontFor picks the same font again (40
        // stays under 46, 96 is over it).
        var block = Measure(text, font.BaseSize);
        var topLeft = world - right * (block.X * 0.5f * unit) + up * (block.Y * 0.5f * unit);
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        if (outline > 0f)
        {
            var oc = ToRl(new EngineColor(0.12f, 0.09f, 0.1f, color.a));
            // The outline is a fraction of the height: 0.08 on a 0.5 m label shifts each copy by
            // 0.04 m.
            float o = outline * height;
            for (int k = 0; k < 8; k++)
            {
                float ang = k * MathF.PI / 4f;
                var off = right * (MathF.Cos(ang) * o) + up * (MathF.Sin(ang) * o);
                WorldLines(text, topLeft + off, unit, font, index, right, up, oc, block.X);
            }
        }
        WorldLines(text, topLeft, unit, font, index, right, up, ToRl(color), block.X);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private unsafe void WorldLines(string text, Vector3 topLeft, float unit, Font font, Dictionary<int, int> index, Vector3 right, Vector3 up, Raylib_cs.Color tint, float blockWidth)
    {
        float tw = font.Texture.Width, th = font.Texture.Height, pad = font.GlyphPadding;
        int i = 0;
        float lineY = 0f;
        while (i < text.Length)
        {
            float w = LineWidth(text, i, font.BaseSize, font, index, out int next);
            // Centres each line in the block: a 60 pixel line in a 100 pixel block starts at 20.
            float penX = (blockWidth - w) * 0.5f;
            while (i < next)
            {
                int cp = NextCodepoint(text, ref i);
                // A missing glyph moves the pen by nothing, just as LineWidth counts nothing for
                // it, so centring still holds.
                if (cp == '\n' || !index.TryGetValue(cp, out int g)) continue;
                var rec = font.Recs[g];
                var info = font.Glyphs[g];
                if (cp != ' ')
                {
                    // The quad and its texture rectangle grow by the same padding, which keeps the
                    // glyph's scale and leaves its soft edge uncut.
                    float x0 = penX + info.OffsetX - pad, y0 = lineY + info.OffsetY - pad;
                    float gw = rec.Width + 2 * pad, gh = rec.Height + 2 * pad;
                    var p0 = topLeft + right * (x0 * unit) - up * (y0 * unit);
                    var dx = right * (gw * unit);
                    var dy = -up * (gh * unit);
                    float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th, u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;
                    // Makes room for a whole quad before its first vertex, so a full batch is not
                    // flushed halfway through one.
                    Rlgl.CheckRenderBatchLimit(4);
                    Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
                    // Top left, bottom left, bottom right, top right: counter-clockwise as the
                    // camera sees it, the front face under back-face culling.
                    Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex3f(p0.X, p0.Y, p0.Z);
                    Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex3f(p0.X + dy.X, p0.Y + dy.Y, p0.Z + dy.Z);
                    Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex3f(p0.X + dx.X + dy.X, p0.Y + dx.Y + dy.Y, p0.Z + dx.Z + dy.Z);
                    Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex3f(p0.X + dx.X, p0.Y + dx.Y, p0.Z + dx.Z);
                }
                penX += Advance(font, g, 1f);
            }
            lineY += font.BaseSize * LineSpacing;
        }
    }
}
