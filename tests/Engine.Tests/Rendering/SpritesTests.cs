/*
 * Checks the generated sprites by their pixels: transparent corners, a solid body, soft edges,
 * caching and the fallback for unknown names. The main theory takes its cases from Sprites.Names,
 * so a newly listed sprite is tested without a change here.
 */
using Delve.Engine.Rendering;
using Xunit;

namespace Delve.Engine.Tests.Rendering;

public sealed class SpritesTests
{
    public static IEnumerable<object[]> AllNames()
    {
        foreach (var n in Sprites.Names) yield return new object[] { n };
    }

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EverySpriteHasASolidMiddleClearCornersAndSoftEdges(string name)
    {
        var t = Sprites.Get(name);
        Assert.Equal(Sprites.Size, t.width);
        int opaque = 0, partial = 0;
        foreach (var p in t.pixels)
        {
            // Alpha above 0.95 counts as solid and 0.05 to 0.95 as a soft edge; anything lower is
            // clear and not counted.
            if (p.a > 0.95f) opaque++;
            else if (p.a > 0.05f) partial++;
        }
        float total = t.pixels.Length;
        Assert.Equal(0f, t.GetPixel(0, 0).a, 2);
        Assert.Equal(0f, t.GetPixel(t.width - 1, t.height - 1).a, 2);
        // The shadow has no solid body to measure, so it gets its own limits and leaves before the
        // icon checks.
        if (name == "shadow")
        {
            Assert.True(t.GetPixel(48, 48).a > 0.4f, "the shadow is darkest in the middle");
            Assert.True(partial > total * 0.2f, "the shadow fades out softly");
            return;
        }
        Assert.True(opaque > total * 0.15f, $"{name}: only {opaque} solid pixels");
        Assert.True(partial > 0, $"{name}: edges are not anti-aliased");
    }

    [Fact]
    public void SpritesAreMadeOnceAndUnknownNamesFallBack()
    {
        Assert.Same(Sprites.Get("coin"), Sprites.Get("coin"));
        // Get still returns a texture for an unknown name, so only Has tells whether the name
        // exists.
        Assert.NotNull(Sprites.Get("no-such-icon"));
        Assert.False(Sprites.Has("no-such-icon"));
    }

    [Fact]
    public void IconsDifferFromEachOther()
    {
        var coin = Sprites.Get("coin"); var gem = Sprites.Get("gem"); var cog = Sprites.Get("cog");
        Assert.NotEqual(coin.GetPixel(48, 30), gem.GetPixel(48, 30));
        // Compares opacity alone, so a mere difference in colour would not pass.
        Assert.NotEqual(cog.GetPixel(48, 48).a, coin.GetPixel(48, 48).a);
    }
}
