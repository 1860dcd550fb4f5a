using System.Numerics;
using Delve.Engine.Core;

namespace Delve.Engine.Rendering;

/// <summary>
/// Surface settings for the lit shader: colour, main texture and its offset, emission (the
/// "_EMISSION" keyword with "_EmissionColor"), and named float and colour properties.
/// </summary>
public sealed class Material
{
    public const string EmissionKeyword = "_EMISSION";
    public const string EmissionColor = "_EmissionColor";

    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, Color> colors = new();
    private readonly HashSet<string> keywords = new();

    public Material(string name = "Material") => this.name = name;

    /// <summary>A copy with its own property values (per-renderer instances).</summary>
    public Material(Material source)
    {
        name = source.name + " (Instance)";
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        renderQueue = source.renderQueue;
        unlit = source.unlit;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var k in source.keywords) keywords.Add(k);
        emissionOn = source.emissionOn;
        emission = source.emission;
    }

    public string name;
    public Color color = Color.white;
    public Texture2D? mainTexture;
    public Vector2 mainTextureOffset;
    public Vector2 mainTextureScale = Vector2.One;
    /// <summary>Drawn without lighting (sky, glows, labels).</summary>
    public bool unlit;
    /// <summary>Higher draws later; 3000 and above is drawn as transparent.</summary>
    public int renderQueue = 2000;

    // Emission is read every frame by the renderer, so it has plain fields besides the named property.
    internal bool emissionOn;
    internal Color emission = Color.black;

    public bool emissionEnabled => emissionOn;
    public Color emissionColor => emission;

    public void EnableKeyword(string keyword)
    {
        keywords.Add(keyword);
        if (keyword == EmissionKeyword) emissionOn = true;
    }

    public void DisableKeyword(string keyword)
    {
        keywords.Remove(keyword);
        if (keyword == EmissionKeyword) emissionOn = false;
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    public void SetColor(string property, Color value)
    {
        if (property == "_Color") { color = value; return; }
        if (property == EmissionColor) emission = value;
        colors[property] = value;
    }

    public Color GetColor(string property)
    {
        if (property == "_Color") return color;
        return colors.TryGetValue(property, out var c) ? c : Color.black;
    }

    public bool HasProperty(string property) => property == "_Color" || colors.ContainsKey(property) || floats.ContainsKey(property);
    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property) => floats.TryGetValue(property, out var f) ? f : 0f;

    public override string ToString() => name;
}
