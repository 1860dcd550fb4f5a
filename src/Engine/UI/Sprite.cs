using Delve.Engine.Rendering;

namespace Delve.Engine.UI;

/// <summary>
/// An image for the interface: a texture made in code, or the name of a sprite the desktop draws
/// procedurally ("rounded", "circle", icon names). A sprite without either draws as a plain rectangle.
/// </summary>
public sealed class Sprite
{
    private static readonly Dictionary<string, Sprite> named = new();

    public Sprite(string name, Texture2D? texture = null)
    {
        this.name = name;
        this.texture = texture;
    }

    public string name { get; }
    public Texture2D? texture { get; }

    /// <summary>The one shared sprite of this name (created on first use).</summary>
    public static Sprite Named(string name)
    {
        if (!named.TryGetValue(name, out var s)) named[name] = s = new Sprite(name);
        return s;
    }

    public static Sprite Create(Texture2D texture) => new(texture.name, texture);

    public override string ToString() => name;
}
