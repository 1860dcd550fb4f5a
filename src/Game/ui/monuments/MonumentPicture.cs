namespace Delve.Game.UI.Monuments;

/// <summary>
/// A picture of a statue as its balls build it, seen from the front: every voxel a shaded ball,
/// painted back to front. One picture per statue shape and colour, made when first shown.
/// </summary>
public static class MonumentPicture
{
    public const int Size = 256;

    private static readonly Dictionary<(MonumentShape, Color), Sprite> cache = new();

    public static Sprite? Of(MonumentZone zone)
    {
        if (zone.shape == null || zone.shape.voxelCount == 0) return null;
        var color = zone.tile != null && zone.tile.mapData != null ? zone.tile.mapData.nuggetColor : Color.white;
        if (cache.TryGetValue((zone.shape, color), out var sprite)) return sprite;
        sprite = Sprite.Create(Paint(zone.shape, color));
        cache[(zone.shape, color)] = sprite;
        return sprite;
    }

    /// <summary>Paints the voxels of <paramref name="shape"/> as balls of <paramref name="color"/> on a clear square.</summary>
    public static Texture2D Paint(MonumentShape shape, Color color)
    {
        var tex = new Texture2D(Size, Size, "MonumentPicture");
        var v = shape.voxels;
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue, minZ = float.MaxValue, maxZ = float.MinValue;
        for (int i = 0; i < v.Length; i++)
        {
            minX = MathF.Min(minX, v[i].X); maxX = MathF.Max(maxX, v[i].X);
            minY = MathF.Min(minY, v[i].Y); maxY = MathF.Max(maxY, v[i].Y);
            minZ = MathF.Min(minZ, v[i].Z); maxZ = MathF.Max(maxZ, v[i].Z);
        }
        float vs = shape.voxelSize;
        float extent = MathF.Max(maxX - minX, maxY - minY) + vs * 2f;
        float scale = Size / extent;
        float r = vs * 0.62f * scale;
        var order = new int[v.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        // Farthest first (the camera looks along +Z), so nearer balls cover them.
        Array.Sort(order, (a, b) => v[b].Z.CompareTo(v[a].Z));
        float cx = (minX + maxX) * 0.5f, cy = (minY + maxY) * 0.5f, depth = MathF.Max(maxZ - minZ, vs);
        for (int k = 0; k < order.Length; k++)
        {
            var p = v[order[k]];
            float px = Size * 0.5f + (p.X - cx) * scale;
            float py = Size * 0.5f - (p.Y - cy) * scale;
            float shade = 0.62f + 0.38f * (1f - (p.Z - minZ) / depth);
            Ball(tex, px, py, r, color, shade);
        }
        tex.Apply();
        return tex;
    }

    // A ball lit from the upper left with a soft edge and a highlight.
    private static void Ball(Texture2D tex, float cx, float cy, float r, Color color, float shade)
    {
        int x0 = Math.Max(0, (int)(cx - r - 1)), x1 = Math.Min(Size - 1, (int)(cx + r + 1));
        int y0 = Math.Max(0, (int)(cy - r - 1)), y1 = Math.Min(Size - 1, (int)(cy + r + 1));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float dx = (x + 0.5f - cx) / r, dy = (y + 0.5f - cy) / r;
                float d2 = dx * dx + dy * dy;
                float cover = Math.Clamp((1f - MathF.Sqrt(d2)) * r, 0f, 1f);
                if (cover <= 0f) continue;
                float nz = MathF.Sqrt(MathF.Max(0f, 1f - d2));
                float light = shade * (0.55f + 0.45f * Math.Clamp(-0.5f * dx - 0.5f * dy + 0.7f * nz, 0f, 1f));
                float spec = MathF.Pow(Math.Clamp(1f - Vector2.Distance(new Vector2(dx, dy), new Vector2(-0.35f, -0.4f)) * 2.2f, 0f, 1f), 2f) * 0.6f;
                var c = new Color(MathF.Min(1f, color.r * light + spec), MathF.Min(1f, color.g * light + spec), MathF.Min(1f, color.b * light + spec), 1f);
                var under = tex.GetPixel(x, y);
                tex.SetPixel(x, y, new Color(
                    c.r * cover + under.r * (1f - cover), c.g * cover + under.g * (1f - cover),
                    c.b * cover + under.b * (1f - cover), cover + under.a * (1f - cover)));
            }
    }
}
