/*
 * Checks the ranges and repeatability of the random numbers, number formatting that does not
 * depend on the machine's culture, and the parsing of HTML colours. The generator is static, so
 * tests that draw from it seed it first with InitState. Its name is written in full because
 * System.Random would make the short one ambiguous.
 */
using System.Globalization;
using Delve.Engine.Core;
using Xunit;

namespace Delve.Engine.Tests.Core;

public sealed class NumbersTests
{
    [Fact]
    public void ValueCoversBothEndsOfTheUnitInterval()
    {
        Assert.Equal(0f, Delve.Engine.Core.Random.FromBits(0));
        Assert.Equal(1f, Delve.Engine.Core.Random.FromBits(ulong.MaxValue));
        // 2^40 out of 2^64 is 2^-24, the gap between 1 and the largest float below it. Inputs this
        // far from the top must not round up to 1.
        Assert.True(Delve.Engine.Core.Random.FromBits(ulong.MaxValue - (1UL << 40)) < 1f);
        Delve.Engine.Core.Random.InitState(7);
        for (int i = 0; i < 100_000; i++) Assert.InRange(Delve.Engine.Core.Random.value, 0f, 1f);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(-3, 3)]
    [InlineData(5, 6)]
    public void IntegerRangeNeverReturnsItsTop(int min, int max)
    {
        Delve.Engine.Core.Random.InitState(1);
        var seen = new HashSet<int>();
        for (int i = 0; i < 10_000; i++)
        {
            int v = Delve.Engine.Core.Random.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // The top is excluded, so -3 to 3 has six possible values, -3 to 2, and all of them must
        // turn up.
        Assert.Equal(max - min, seen.Count);
        // An empty range returns its lower end instead of throwing.
        Assert.Equal(4, Delve.Engine.Core.Random.Range(4, 4));
    }

    [Theory]
    [InlineData(0.1f, 0.7f)]
    [InlineData(-1e6f, 3.3f)]
    [InlineData(2f, -2f)]
    public void FloatRangeStaysWithinItsEnds(float a, float b)
    {
        Delve.Engine.Core.Random.InitState(3);
        // The third case passes its ends in reverse, so they are sorted before the check.
        float lo = MathF.Min(a, b), hi = MathF.Max(a, b);
        for (int i = 0; i < 10_000; i++) Assert.InRange(Delve.Engine.Core.Random.Range(a, b), lo, hi);
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        Delve.Engine.Core.Random.InitState(42);
        // ToArray draws the numbers now. A lazy query would draw them during the comparison, after
        // the second seeding.
        var first = Enumerable.Range(0, 5).Select(_ => Delve.Engine.Core.Random.Range(0, 1000)).ToArray();
        Delve.Engine.Core.Random.InitState(42);
        Assert.Equal(first, Enumerable.Range(0, 5).Select(_ => Delve.Engine.Core.Random.Range(0, 1000)));
    }

    [Fact]
    public void NumbersFormatWithAPointUnderAGermanMachineCulture()
    {
        Scene.Reset();
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // The build runs in invariant globalization: asking for de-DE cannot bring in its decimal comma.
            CultureInfo german;
            // Without culture data this call may throw or return a culture with invariant formats;
            // either way the separator must be a point.
            try { german = CultureInfo.GetCultureInfo("de-DE"); }
            catch (CultureNotFoundException) { german = CultureInfo.InvariantCulture; }
            Assert.Equal(".", german.NumberFormat.NumberDecimalSeparator);
            CultureInfo.CurrentCulture = german;

            Assert.Equal("12.3k", string.Format("{0:#######.0}k", 12.3f));
            Assert.Equal("1.5", 1.5f.ToString());
            Assert.Equal(2.25f, float.Parse("2.25"));
            Assert.Equal("1,234.5", 1234.5.ToString("#,0.0"));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void ThreadsStartedLaterUseTheInvariantCulture()
    {
        Scene.Reset();
        string? seen = null;
        // A new thread does not take over its creator's CurrentCulture, so setting the culture on
        // the test thread alone would not be enough here.
        var t = new Thread(() => seen = CultureInfo.CurrentCulture.Name + "|" + string.Format("{0:0.0}", 0.5));
        t.Start();
        t.Join();
        Assert.Equal("|0.5", seen);
    }

    /// <summary>
    /// The # is optional, a missing alpha means 1, and a three-digit form doubles each digit. Alpha
    /// 80 is 128, and 128 / 255 rounds to 0.502.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1, 0, 0, 1)]
    [InlineData("00FF0080", 0, 1, 0, 0.502f)]
    [InlineData("#fff", 1, 1, 1, 1)]
    public void HtmlColoursParse(string text, float r, float g, float b, float a)
    {
        Assert.True(Color.TryParseHtml(text, out var c));
        Assert.Equal(r, c.r, 3);
        Assert.Equal(g, c.g, 3);
        Assert.Equal(b, c.b, 3);
        Assert.Equal(a, c.a, 3);
    }

    /// <summary>
    /// Five digits match no accepted length and G is no hex digit. Refusal is a false result, not
    /// an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#12345")]
    [InlineData("GGGGGG")]
    public void BadHtmlColoursAreRefused(string text) => Assert.False(Color.TryParseHtml(text, out _));
}
