using System.Numerics;
using Raylib_cs;
using EngineColor = Delve.Engine.Core.Color;
using RlColor = Raylib_cs.Color;

namespace Delve.Desktop.Rendering;

// Screen text: aligned blocks, optional dark outline (the HUD's bold numbers).
public sealed partial class TextRenderer
{
    /// <summary>
    /// Draws <paramref name="text"/> with its <paramref name="align"/> point at <paramref name="position"/>
    /// (window pixels, top left origin). <paramref name="outline"/> is the outline width in pixels (0 for none);
    /// lines are aligned one by one.
    /// </summary>
    public void Draw(string text, Vector2 position, float size, EngineColor color, TextAlign align = TextAlign.TopLeft,
                     float outline = 0f, EngineColor outlineColor = default)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f) return;
        var block = Measure(text, size);
        int col = (int)align % 3, row = (int)align / 3;
        var origin = position - new Vector2(0, row * 0.5f * block.Y);
        if (outline > 0f)
        {
            if (outlineColor.a <= 0f) outlineColor = new EngineColor(0.12f, 0.09f, 0.1f, color.a);
            var oc = ToRl(outlineColor);
            // eight offsets around the glyph, then a second ring for wide outlines
            for (int k = 0; k < 8; k++)
            {
                float ang = k * MathF.PI / 4f;
                var off = new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * outline;
                DrawLines(text, origin + off, size, oc, col, block.X);
            }
            DrawLines(text, origin + new Vector2(0, outline * 0.6f), size, oc, col, block.X);
        }
        DrawLines(text, origin, size, ToRl(color), col, block.X);
    }

    private unsafe void DrawLines(string text, Vector2 origin, float size, RlColor tint, int col, float blockWidth)
    {
        var font = FontFor(size, out var index);
        float scale = size / font.BaseSize;
        float y = origin.Y;
        int i = 0;
        while (i < text.Length)
        {
            float w = LineWidth(text, i, size, font, index, out int next);
            float x = origin.X - col * 0.5f * w;
            while (i < next)
            {
                int cp = NextCodepoint(text, ref i);
                if (cp == '\n' || !index.TryGetValue(cp, out int g)) continue;
                if (cp != ' ') Raylib.DrawTextCodepoint(font, cp, new Vector2(MathF.Round(x), MathF.Round(y)), size, tint);
                x += Advance(font, g, scale);
            }
            y += size * LineSpacing;
        }
    }
}
