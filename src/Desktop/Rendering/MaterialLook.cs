using System.Numerics;
using Delve.Engine.Core;
using EngineMaterial = Delve.Engine.Rendering.Material;

namespace Delve.Desktop.Rendering;

/// <summary>
/// Everything about a material that reaches the shader. Two materials with the same look draw the
/// same, so their renderers share one instanced call even when each renderer holds its own copy
/// (the game hands nuggets and recoloured walls per-renderer instances).
/// </summary>
internal readonly struct MaterialLook : IEquatable<MaterialLook>
{
    private readonly Color color, emission;
    private readonly Delve.Engine.Rendering.Texture2D? texture;
    private readonly Vector2 offset, scale;
    private readonly Vector4 surface;
    private readonly float depthFade;
    private readonly int renderQueue;
    private readonly bool unlit;

    public MaterialLook(EngineMaterial m)
    {
        color = m.color;
        emission = m.emissionEnabled ? m.emissionColor : Color.clear;
        texture = m.mainTexture;
        offset = m.mainTextureOffset;
        scale = m.mainTextureScale;
        surface = new Vector4(m.GetFloat("_Glossiness"), m.GetFloat("_AmbientCol"), m.GetFloat("_EdgeDarken"), 0f);
        depthFade = m.GetFloat("_DepthFade");
        renderQueue = m.renderQueue;
        unlit = m.unlit;
    }

    public bool Equals(MaterialLook o) =>
        color.Equals(o.color) && emission.Equals(o.emission) && ReferenceEquals(texture, o.texture) && offset == o.offset
        && scale == o.scale && surface == o.surface && depthFade == o.depthFade && renderQueue == o.renderQueue && unlit == o.unlit;

    public override bool Equals(object? obj) => obj is MaterialLook o && Equals(o);

    public override int GetHashCode() =>
        HashCode.Combine(color.r, color.g, color.b, emission.r + emission.g + emission.b, texture?.GetHashCode() ?? 0, surface.GetHashCode(), depthFade, renderQueue);
}
