namespace Delve.Game.Map;

/// <summary>An axis-aligned rectangle on the ground: x along world X, y along world Z.</summary>
public partial struct MapRect
{
    public float x;
    public float y;
    public float width;
    public float height;

    public MapRect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public readonly float xMin => x;
    public readonly float xMax => x + width;
    public readonly float yMin => y;
    public readonly float yMax => y + height;
    public readonly Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>True when (px, py) lies inside or on the edge.</summary>
    public readonly bool Contains(float px, float py) => px >= xMin && px <= xMax && py >= yMin && py <= yMax;

    public readonly bool Contains(Vector2 p) => Contains(p.X, p.Y);
}
