using System.Numerics;

namespace Delve.Desktop.UI;

/// <summary>
/// The font the interface draws with. Positions are raylib window pixels (top left, y down);
/// sizes are pixel heights of a line. The strings passed are the layout cache's own, stable objects,
/// so an implementation may cache per string.
/// </summary>
public interface IUiText
{
    /// <summary>Width and line height of <paramref name="text"/> at <paramref name="size"/>.</summary>
    Vector2 Measure(string text, float size);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="topLeft"/>.</summary>
    void Draw(string text, Vector2 topLeft, float size, Raylib_cs.Color color);
}
