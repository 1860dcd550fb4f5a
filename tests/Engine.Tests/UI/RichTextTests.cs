/*
 * Checks how markup becomes a list of styled runs, and when a Text component redoes that work. The
 * theory calls RichText.Parse directly, while the facts assign to a Text and read its runs back.
 * Both flatten the runs with Describe, so each expectation is one comparable string. Recognised
 * tags turn into styling or runs of their own; unknown or malformed ones stay as literal
 * characters.
 */
using System.Text;
using Delve.Engine.Core;
using Delve.Engine.UI;
using Xunit;

namespace Delve.Engine.Tests.UI;

public class RichTextTests
{
    // Runs are written "|"-separated: [RRGGBB] for a colour, *…* for bold, <sprite=N>, <br>.
    [Theory]
    [InlineData("", "")]
    [InlineData("洞 #1 ", "洞 #1 ")]
    [InlineData("满了   ", "满了   ")]
    [InlineData("Buy <sprite=0>100", "Buy |<sprite=0>|100")]
    [InlineData("<sprite index=2>", "<sprite=2>")]
    [InlineData("a<br>b<br/>c", "a|<br>|b|<br>|c")]
    [InlineData("line\nnext", "line|<br>|next")]
    [InlineData("<color=#FF0000>red</color> plain", "[FF0000]red| plain")]
    [InlineData("<color=#00FF00>g<color=#0000FF>b</color>g</color>", "[00FF00]g|[0000FF]b|[00FF00]g")]
    [InlineData("<color=\"#FFCC00\">x</color>", "[FFCC00]x")]
    [InlineData("<color=cyan>[Debug]</color> ok", "[00FFFF][Debug]| ok")]
    [InlineData("<color=#00FF00><sprite=0></color>5", "[00FF00]<sprite=0>|5")]
    [InlineData("<b>5</b>k", "*5*|k")]
    [InlineData("<size=40>big</size>", "big")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("<foo>x", "<foo>x")]
    [InlineData("<sprite=x>", "<sprite=x>")]
    [InlineData("<color=#nothex>x", "<color=#nothex>x")]
    [InlineData("open <b", "open <b")]
    [InlineData("</color>stray", "stray")]
    public void RichTextSplitsIntoStyledRunsAndSprites(string source, string expected)
    {
        Assert.Equal(expected, Describe(RichText.Parse(source)));
    }

    [Fact]
    public void ATextParsesOnlyWhenItChanges()
    {
        Scene.Reset();
        var text = new GameObject("Label").AddComponent<Text>();
        text.text = "<b>+5</b><sprite=0>";
        // Taken after the first assignment: setting an equal string must leave this number as it
        // is.
        int version = text.version;
        Assert.Equal("*+5*|<sprite=0>", Describe(text.runs));
        text.text = "<b>+5</b><sprite=0>";
        Assert.Equal(version, text.version);
        // The text is not assigned again here, so the switch alone has to renew the runs, tags now
        // included as plain characters.
        text.richText = false;
        Assert.Equal("<b>+5</b><sprite=0>", Describe(text.runs));
        // Null is read back as an empty string with no runs.
        text.text = null!;
        Assert.Equal("", text.text);
        Assert.Empty(text.runs);
    }

    /// <summary>A price label counting down rewrites its text every frame: once its values were shown, showing them again allocates nothing.</summary>
    [Fact]
    public void ACountingLabelReparsesWithoutAllocatingOnceItsValuesWereSeen()
    {
        Scene.Reset();
        var text = new GameObject("Price").AddComponent<Text>();
        var labels = new string[40];
        // Forty different labels, falling by 7 from 1000 to 1000 - 39 * 7 = 727, the value left
        // showing at the end.
        for (int i = 0; i < labels.Length; i++) labels[i] = "<color=#FFCC00><sprite=0></color>" + (1000 - i * 7);
        void Count()
        {
            for (int i = 0; i < labels.Length; i++) text.text = labels[i];
        }
        // Shows each label once outside the measurement, so the measured passes meet only strings
        // already seen.
        Count();
        Assert.Equal(0, AllocationMeter.Least(Count));
        Assert.Equal("[FFCC00]<sprite=0>|727", Describe(text.runs));
    }

    private static string Describe(IReadOnlyList<TextRun> runs)
    {
        var sb = new StringBuilder();
        for (int i = 0; i < runs.Count; i++)
        {
            if (i > 0) sb.Append('|');
            var r = runs[i];
            // A run without a colour gets no prefix, which keeps plain text apart from text
            // coloured explicitly.
            if (r.color is Color c) sb.Append('[').Append(c.ToHtmlRGB()).Append(']');
            if (r.bold) sb.Append('*');
            sb.Append(r.ToString());
            if (r.bold) sb.Append('*');
        }
        return sb.ToString();
    }
}
