namespace Delve.Engine.UI;

/// <summary>What a text does with lines wider than its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Break lines at the rectangle's width (between words, or between CJK characters).</summary>
    Wrap,
    /// <summary>Let lines run past the edges.</summary>
    Overflow,
    /// <summary>Draw smaller until every line fits (never larger than the font size).</summary>
    Shrink,
}
