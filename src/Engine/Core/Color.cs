/*
 * Stores a colour as four floats and converts it to and from bytes, hex text and HSV. Arithmetic
 * and blending leave channels outside 0..1 as they are; clamping happens only where hex text is
 * written. Parsing tries the colour names first, then widens short hex to full length, packs it
 * into one number and splits that into bytes. Both HSV conversions leave alpha out: one ignores
 * it, the other returns 1.
 */
using System.Globalization;
using System.Numerics;

namespace Delve.Engine.Core;

/// <summary>An RGBA colour with float channels, nominally 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color white => new(1, 1, 1, 1);
    public static Color black => new(0, 0, 0, 1);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0, 1);
    public static Color green => new(0, 1, 0, 1);
    public static Color blue => new(0, 0, 1, 1);
    /// <summary>
    /// Not pure red plus green: this value prints as FFEB04, and the name "yellow" parses to it
    /// too.
    /// </summary>
    public static Color yellow => new(1, 0.92156863f, 0.015686275f, 1);
    public static Color cyan => new(0, 1, 1, 1);
    public static Color magenta => new(1, 0, 1, 1);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1);
    public static Color grey => gray;

    /// <summary>
    /// The operators treat alpha like the other channels, so halving a colour also halves its
    /// opacity, and white minus white is fully transparent. Use WithAlpha afterwards to keep a
    /// chosen alpha.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);
    public static Color operator *(float k, Color c) => c * k;
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static Color operator -(Color x, Color y) => new(x.r - y.r, x.g - y.g, x.b - y.b, x.a - y.a);
    public static Color operator /(Color c, float k) => new(c.r / k, c.g / k, c.b / k, c.a / k);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    /// <summary>Linear blend with t clamped to 0..1.</summary>
    public static Color Lerp(Color x, Color y, float t) => LerpUnclamped(x, y, Math.Clamp(t, 0f, 1f));
    /// <summary>
    /// A t outside 0..1 runs past the end colours: from 0 to 1 at t = 1.5 a channel becomes 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color x, Color y, float t) =>
        new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>Greyscale value (perceptual weights).</summary>
    public float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    public Vector4 ToVector4() => new(r, g, b, a);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RGB", "#RRGGBB", "#RRGGBBAA" (the '#' optional) and a few colour names.</summary>
    public static bool TryParseHtml(string? text, out Color color) => TryParseHtml(text.AsSpan(), out color);

    /// <summary>The same as the string form, read straight from the characters (a rich text's colour tag) without allocating.</summary>
    public static bool TryParseHtml(ReadOnlySpan<char> text, out Color color)
    {
        // Failure leaves the result as transparent black, so callers must check the return value
        // rather than the colour.
        color = default;
        scoped ReadOnlySpan<char> s = text.Trim();
        // A null string also ends here, because AsSpan turns it into an empty span.
        if (s.IsEmpty) return false;
        // Names are matched before the '#' is removed, so "red" is a colour but "#red" goes on as
        // hex digits and fails.
        if (Named(s, out color)) return true;
        if (s[0] == '#') s = s[1..];
        // Eight characters are enough for the longest short form, four digits doubled.
        Span<char> wide = stackalloc char[8];
        if (s.Length is 3 or 4)
        {
            // Each digit is written twice, so "F80" becomes "FF8800". Four digits work the same
            // way, the last one giving alpha.
            for (int i = 0; i < s.Length; i++) { wide[2 * i] = s[i]; wide[2 * i + 1] = s[i]; }
            s = wide[..(s.Length * 2)];
        }
        if (s.Length is not (6 or 8)) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Six digits carry no alpha, so an opaque FF is appended: FF8800 becomes FF8800FF, and
        // both lengths then unpack with the same shifts.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    private static bool Named(ReadOnlySpan<char> s, out Color color)
    {
        color = default;
        if (Is(s, "white")) color = white;
        else if (Is(s, "black")) color = black;
        else if (Is(s, "red")) color = red;
        else if (Is(s, "green")) color = green;
        else if (Is(s, "blue")) color = blue;
        else if (Is(s, "yellow")) color = yellow;
        else if (Is(s, "cyan")) color = cyan;
        else if (Is(s, "magenta")) color = magenta;
        else if (Is(s, "grey") || Is(s, "gray")) color = gray;
        else if (Is(s, "clear")) color = clear;
        else return false;
        return true;
    }

    private static bool Is(ReadOnlySpan<char> s, string name) => s.Equals(name, StringComparison.OrdinalIgnoreCase);

    /// <summary>Parses like <see cref="TryParseHtml"/>; throws on bad input.</summary>
    public static Color Html(string text) =>
        TryParseHtml(text, out var c) ? c : throw new FormatException($"Not an HTML colour: '{text}'.");

    /// <summary>"RRGGBB" in upper-case hex.</summary>
    public string ToHtmlRGB() => string.Create(CultureInfo.InvariantCulture, $"{B(r):X2}{B(g):X2}{B(b):X2}");
    public string ToHtmlRGBA() => string.Create(CultureInfo.InvariantCulture, $"{B(r):X2}{B(g):X2}{B(b):X2}{B(a):X2}");
    /// <summary>
    /// Clamping keeps each channel to two hex digits. Rounding rather than truncating lets a
    /// channel made by FromBytes return to its byte; 0.5 gives 127.5, which rounds to 128, or 80 in
    /// hex.
    /// </summary>
    private static int B(float v) => (int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>
    /// Channels are compared exactly, so colours that differ only by float rounding are unequal.
    /// </summary>
    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object? obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r:0.000}, {g:0.000}, {b:0.000}, {a:0.000})");

    /// <summary>HSV (all 0..1) to RGB.</summary>
    public static Color HSVToRGB(float h, float s, float v)
    {
        // Hue wraps in both directions: -0.25 becomes 0.75, then 4.5 on the six-part wheel, which
        // is sector 4 with f = 0.5. At full s and v that gives (0.5, 0, 1). Only the hue is
        // wrapped; s and v are used as given.
        h = (h % 1f + 1f) % 1f * 6f;
        int i = (int)MathF.Floor(h);
        float f = h - i, p = v * (1 - s), q = v * (1 - s * f), t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }

    public static void RGBToHSV(Color c, out float h, out float s, out float v)
    {
        float max = MathF.Max(c.r, MathF.Max(c.g, c.b)), min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        v = max;
        float d = max - min;
        // Black has no positive maximum, so its saturation is set to 0 instead of dividing by
        // zero.
        s = max <= 0 ? 0 : d / max;
        // Greys have no hue; returning 0 here also avoids dividing by a zero spread.
        if (d <= 0) { h = 0; return; }
        // The largest channel picks the third of the wheel. Adding 6 when green is below blue
        // keeps the hue from going negative: magenta (1, 0, 1) gives -1 + 6 = 5, and 5 / 6 is
        // about 0.833.
        if (max == c.r) h = (c.g - c.b) / d + (c.g < c.b ? 6 : 0);
        else if (max == c.g) h = (c.b - c.r) / d + 2;
        else h = (c.r - c.g) / d + 4;
        h /= 6f;
    }
}
