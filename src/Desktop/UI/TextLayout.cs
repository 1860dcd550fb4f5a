/*
 * Breaks a text's runs into positioned pieces, each a stretch of characters or one inline sprite.
 * A caller checks IsCurrent and runs Build when it returns false. Build has Place lay everything
 * out from the top left, repeats that at smaller sizes when the text must shrink, and lets Align
 * move the finished lines into position. The line lists run in parallel: entry n of lineStarts is
 * the first piece of line n, and entry n of lineWidths is its width.
 */
using System.Numerics;
using System.Text;
using Delve.Engine.UI;
using EngineColor = Delve.Engine.Core.Color;

namespace Delve.Desktop.UI;

/// <summary>
/// The lines of one text laid out in its rectangle (canvas units, origin at the rectangle's top
/// left, y down). Built when the text, its size or its rectangle changes; drawing reuses it.
/// </summary>
public sealed class TextLayout
{
    public struct Piece
    {
        public string text;
        /// <summary>Inline sprite index, or −1 for characters.</summary>
        public int sprite;
        public float x, y, width;
        public EngineColor? color;
        public bool bold;
    }

    public readonly List<Piece> pieces = new();
    /// <summary>
    /// These fields hold the inputs of the last Build; starting at -1 keeps a fresh layout from
    /// matching a rectangle of non-negative size.
    /// </summary>
    public int version = -1;
    public float width = -1, height = -1, fontSize = -1;
    public TextOverflow overflow;
    public TextAnchor alignment;
    /// <summary>The size drawn (smaller than the text's own when shrunk to fit).</summary>
    public float drawSize;

    private readonly StringBuilder pending = new();
    private readonly List<float> lineWidths = new();
    private readonly List<int> lineStarts = new();

    public bool IsCurrent(Text t, Rect r) =>
        version == t.version && width == r.width && height == r.height && fontSize == t.fontSize && overflow == t.overflow && alignment == t.alignment;

    public void Build(Text t, Rect r, IUiText font)
    {
        // Place reads the width field as its wrapping limit, so this has to be set before the
        // first call.
        version = t.version; width = r.width; height = r.height; fontSize = t.fontSize; overflow = t.overflow; alignment = t.alignment;
        float size = Math.Max(1f, t.fontSize);
        float blockHeight = Place(t, size, font, out float widest);
        if (t.overflow == TextOverflow.Shrink)
        {
            // Each step takes off a tenth (20, 18, 16.2) and lays out again from scratch, since
            // smaller text breaks at other places. The loop stops once the block fits within half
            // a unit or the size is 6 or less, so the result can be slightly under 6 and still too
            // large.
            while (size > 6f && (blockHeight > r.height + 0.5f || widest > r.width + 0.5f))
            {
                size *= 0.9f;
                blockHeight = Place(t, size, font, out widest);
            }
        }
        drawSize = size;
        Align(t, r, size, blockHeight);
    }

    private float Place(Text t, float size, IUiText font, out float widest)
    {
        pieces.Clear();
        lineWidths.Clear();
        lineStarts.Clear();
        // Overflow mode breaks lines only at explicit line breaks.
        bool wrap = t.overflow != TextOverflow.Overflow;
        float maxWidth = wrap ? width : float.MaxValue;
        float lineHeight = size * t.lineSpacing;
        float x = 0, y = 0;
        lineStarts.Add(0);
        var runs = t.runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            if (run.kind == TextRunKind.LineBreak)
            {
                NewLine(ref x, ref y, lineHeight);
                continue;
            }
            if (run.kind == TextRunKind.Sprite)
            {
                float w = size * 1.05f;
                // At the start of a line a sprite is placed even if it is too wide, since a new
                // line would give it no more room.
                if (x > 0 && x + w > maxWidth) NewLine(ref x, ref y, lineHeight);
                pieces.Add(new Piece { text = "", sprite = run.sprite, x = x, y = y, width = w, color = run.color, bold = run.bold });
                x += w;
                continue;
            }
            PlaceText(run, size, font, maxWidth, lineHeight, ref x, ref y);
        }
        // NewLine records a line's width only when the line ends, so the last one is added here; a
        // text without runs still counts as one line.
        lineWidths.Add(x);
        widest = 0;
        for (int i = 0; i < lineWidths.Count; i++) widest = Math.Max(widest, lineWidths[i]);
        return y + lineHeight;
    }

    /// <summary>
    /// Gathers tokens in pending and flushes them as one piece per line, so a run that never wraps
    /// becomes a single piece. On return x is where the next run continues.
    /// </summary>
    private void PlaceText(TextRun run, float size, IUiText font, float maxWidth, float lineHeight, ref float x, ref float y)
    {
        string s = run.text;
        float pieceX = x;
        pending.Clear();
        int i = 0;
        while (i < s.Length)
        {
            int end = TokenEnd(s, i);
            string token = s.Substring(i, end - i);
            float w = font.Measure(token, size).X;
            // With a limit of 100 and x at 70, a 35 wide token wraps. A token wider than the whole
            // line stays where it is at x = 0, and a single space may hang over the edge.
            if (x > 0 && x + w > maxWidth && token != " ")
            {
                Flush(run, pieceX, y, font, size);
                NewLine(ref x, ref y, lineHeight);
                pieceX = 0;
                // Spaces that caused a break are dropped, so the new line is not indented.
                if (token.Trim().Length == 0) { i = end; continue; }
            }
            pending.Append(token);
            x += w;
            i = end;
        }
        Flush(run, pieceX, y, font, size);
        // Measure the joined piece so the next one starts where this one really ends.
        if (pieces.Count > 0 && pieces[^1].y == y && pieces[^1].sprite < 0 && pieces[^1].x == pieceX) x = pieceX + pieces[^1].width;
    }

    private void Flush(TextRun run, float px, float y, IUiText font, float size)
    {
        if (pending.Length == 0) return;
        var text = pending.ToString();
        pending.Clear();
        pieces.Add(new Piece { text = text, sprite = -1, x = px, y = y, width = font.Measure(text, size).X, color = run.color, bold = run.bold });
    }

    private void NewLine(ref float x, ref float y, float lineHeight)
    {
        lineWidths.Add(x);
        // The next piece to be added opens the new line, so pending text must be flushed before
        // this call or it would count towards the wrong line.
        lineStarts.Add(pieces.Count);
        x = 0;
        y += lineHeight;
    }

    /// <summary>A word with its trailing spaces, or one CJK character (lines may break between them).</summary>
    private static int TokenEnd(string s, int i)
    {
        // Returns the index just past the token: for "ab  cd" from 0 that is 4.
        if (IsCjk(s[i])) return i + 1;
        int j = i;
        while (j < s.Length && s[j] != ' ' && !IsCjk(s[j])) j++;
        while (j < s.Length && s[j] == ' ') j++;
        return Math.Max(j, i + 1);
    }

    /// <summary>
    /// Tests single UTF-16 units, so surrogate pairs fall outside these ranges and are kept
    /// together like letters of a word.
    /// </summary>
    private static bool IsCjk(char c) => c >= 0x2E80 && c <= 0x9FFF || c >= 0xFF00 && c <= 0xFFEF || c >= 0x3000 && c <= 0x303F;

    private void Align(Text t, Rect r, float size, float blockHeight)
    {
        // Reads the anchor as row * 3 + column: 5 means middle row, right column.
        int col = (int)t.alignment % 3, row = (int)t.alignment / 3;
        float dy = row == 0 ? 0 : row == 1 ? (r.height - blockHeight) * 0.5f : r.height - blockHeight;
        for (int line = 0; line < lineStarts.Count; line++)
        {
            int start = lineStarts[line];
            int end = line + 1 < lineStarts.Count ? lineStarts[line + 1] : pieces.Count;
            float lw = line < lineWidths.Count ? lineWidths[line] : 0;
            // A line wider than the rectangle gets a negative shift, so centred text sticks out
            // equally on both sides.
            float dx = col == 0 ? 0 : col == 1 ? (r.width - lw) * 0.5f : r.width - lw;
            for (int p = start; p < end; p++)
            {
                var piece = pieces[p];
                piece.x += dx;
                // Moves text down by half of the extra line spacing, 2 units at size 20 and
                // spacing 1.2, to centre it in its line. The shifts add to the stored position, so
                // Align may run only once after each Place.
                piece.y += dy + size * (t.lineSpacing - 1f) * 0.5f;
                // Piece is a struct, so the changed copy has to be written back to the list.
                pieces[p] = piece;
            }
        }
    }
}
