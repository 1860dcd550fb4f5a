namespace Delve.Desktop.Rendering;

/// <summary>Which point of the text block the given position is.</summary>
public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }
