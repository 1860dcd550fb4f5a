/*
 * Checks the small shared helpers: compact amounts, log prefixes, date repair, easing, hex colours
 * and the weighted position order. Most tests call one static helper and compare its result with a
 * fixed value, so they need no game world. Two of them touch state shared by the whole process,
 * the current culture and the list of debug sinks, and put it back in a finally block so that a
 * failed assertion cannot leak into other tests.
 */
using System.Globalization;
using Delve.Engine.Core;
using Delve.Game.Lifecycle;
using Xunit;

namespace Delve.Game.Tests.Utilities;

public sealed class UtilTests
{
    /// <summary>
    /// The rows sit on the edges: 9999 stays plain and 10000 turns to k, while 999999 is still
    /// below the m limit and so rounds to 1000.0k. 12350 is 12.35k, a tie that must go up to 12.4k.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(-5, "-5")]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10.0k")]
    [InlineData(12345, "12.3k")]
    [InlineData(20000, "20.0k")]
    [InlineData(999999, "1000.0k")]
    [InlineData(1000000, "1.0m")]
    [InlineData(1234567, "1.2m")]
    [InlineData(12350, "12.4k")]
    [InlineData(99950, "100.0k")]
    [InlineData(999949, "999.9k")]
    [InlineData(int.MaxValue, "2147.5m")]
    public void CompactAmountFormats(int amount, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // The expected strings use a point as decimal separator, which a machine's own culture
            // might replace with a comma.
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            Assert.Equal(expected, Util.CompactAmount(amount));
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void LogLinesCarryTheStudioPrefixInTheirColour()
    {
        var lines = new List<string>();
        Action<Debug.Level, string> sink = (_, m) => lines.Add(m);
        Debug.AddSink(sink);
        try
        {
            Log.Info("hello");
            Log.Break("odd");
        }
        finally { Debug.RemoveSink(sink); }
        Assert.Equal(new[]
        {
            "<color=cyan>[StudioVelmora.Debug]</color> hello",
            "<color=yellow>[StudioVelmora.Debug]</color> odd",
        }, lines);
    }

    [Theory]
    [InlineData("00:60", "01:00")]
    [InlineData("2026/12/22 18:60:00", "2026/12/22 19:00:00")]
    [InlineData("19:60", "19:60")]
    [InlineData("12:30", "12:30")]
    public void FixDateStringRollsSixtyMinutesIntoTheNextHour(string text, string expected) =>
        Assert.Equal(expected, Util.FixDateString(text));

    /// <summary>
    /// The halves meet at 0.5: 2 * 0.25 * 0.25 gives 0.125 on the way in, and 1 - 2 * 0.25 * 0.25
    /// gives 0.875 on the way out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.125f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.875f)]
    [InlineData(1f, 1f)]
    public void EaseInOutQuadMatchesItsFormula(float t, float expected) =>
        Assert.Equal(expected, Util.EaseInOutQuad(t), 5);

    [Fact]
    public void GetColorParsesHexWithTheGivenAlphaAndFallsBackToBlack()
    {
        var c = Util.GetColor("FF8000", 0.5);
        Assert.Equal(new Color(1f, 128 / 255f, 0f, 0.5f), c);
        Assert.Equal(new Color(0, 0, 0, 0.25f), Util.GetColor("nonsense", 0.25));
    }

    [Fact]
    public void ByPositionOrdersByWeightedKey()
    {
        // One unit of y weighs 100 and one of z weighs 10, so z = 1 sorts before y = 1, and x = 5
        // comes ahead of both.
        var cmp = new ByPosition { ymul = 100, zmul = 10 };
        var pts = new List<Vector3> { new(0, 1, 0), new(5, 0, 0), new(0, 0, 1) };
        pts.Sort(cmp);
        Assert.Equal(new[] { new Vector3(5, 0, 0), new Vector3(0, 0, 1), new Vector3(0, 1, 0) }, pts);
        Assert.Equal(0, cmp.Compare(Vector3.One, Vector3.One));
    }
}
